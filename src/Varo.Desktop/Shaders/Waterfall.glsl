// Falling water on a blended sheet: u runs across it, and v from 0 at the foot to 1 at the lip.
#include "Shared/Vertex.glsl"

#ifdef VERTEX
void main()
{
    emit(place(aPosition));
}
#else
#include "Shared/Lighting.glsl"

uniform float _Strands = 14.0;
uniform float _Fraying = 0.0;   // 1 breaks the sides of a falling sheet into strands, more the further it has fallen.

void main()
{
    vec3 at = vOffset + uEye;
    float broad = noise(vec2(vUv.x * _Strands, at.y * 0.025 + uTime * 0.9)).r;
    float fine = noise(vec2(vUv.x * _Strands * 3.1, at.y * 0.07 + uTime * 3.2)).g;
    float white = smoothstep(0.3, 0.7, 0.6 * broad + 0.4 * fine + 0.25 * (1.0 - vUv.y) - 0.08);
    float fromSide = min(vUv.x, 1.0 - vUv.x);
    float alpha = smoothstep(0.0, 0.1, fromSide - 0.1 * (1.0 - broad));

    // The edge wanders slowly, and beyond it loose strands hang on by themselves.
    float fallen = _Fraying * (1.0 - vUv.y);
    float wander = noise(vec2(step(0.5, vUv.x) * 37.0 + 3.0, at.y * 0.03 + uTime * 0.2)).b - 0.5;
    float sheet = smoothstep(0.0, 0.06, fromSide - fallen * (0.14 + 0.22 * wander));
    float strand = smoothstep(0.55, 0.75, noise(vec2(vUv.x * _Strands * 5.3, at.y * 0.01 + uTime * 0.4)).a);
    alpha = mix(alpha, max(sheet, strand * smoothstep(0.0, 0.08, fromSide)) * alpha, saturate(_Fraying * 4.0));

    alpha *= mix(0.7, 0.96, white) * smoothstep(0.0, 0.04, vUv.y);
    vec3 light = uAmbientSky.rgb * 1.2 + uSun.rgb * 0.45 + uFill.rgb;
    finish(withoutClipping(mix(vec3(0.48, 0.72, 0.88), vec3(1.0), white) * vColour.rgb * light), alpha * vColour.a);
}
#endif
