// Raindrops and snowflakes: soft ovals in the light of the day, which fade before they reach the eye.
#include "Shared/Vertex.glsl"

#ifdef VERTEX
void main()
{
    emit(place(aPosition));
}
#else
#include "Shared/Fragment.glsl"

void main()
{
    vec2 fromMiddle = vUv * 2.0 - 1.0;
    vec3 daylight = min(0.2 + uAmbientSky.rgb + 0.6 * uSun.rgb + uFill.rgb, 1.0);
    // A flake within a few metres of the eyes would cover as much of the picture as a hill does far below.
    write(vColour.rgb * daylight, vColour.a * saturate(1.3 - 1.3 * dot(fromMiddle, fromMiddle)) * smoothstep(2.5, 8.0, length(vOffset)));
}
#endif
