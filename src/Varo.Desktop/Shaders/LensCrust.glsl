// Frost or dust that creeps in from the rim. The texture's alpha is the grain, and a vertex's alpha its nearness to the rim.
#include "Shared/OnLens.glsl"

#ifndef VERTEX
#include "Shared/Fragment.glsl"

uniform float _FadeIn = 1.2;    // 1.2 keeps to the corners, and 2.2 covers all it can.
uniform float _Alpha = 1.0;

void main()
{
    float grain = texture(_MainTex, vUv).a;
    float cover = saturate((vColour.a * _FadeIn - 1.15 + grain * 0.9) * 1.6) * saturate(vColour.a * 4.0);
    vec3 daylight = min(uAmbientSky.rgb + 0.6 * uSun.rgb + uFill.rgb, 1.0);
    write(vColour.rgb * daylight, cover * (0.25 + 0.6 * grain) * _Alpha);
}
#endif
