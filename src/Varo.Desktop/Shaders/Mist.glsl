// A bank of mist or smoke on a blended unit ball, thickest where one looks through its middle.
#include "Shared/Vertex.glsl"

VARYING vec3 vOutward;

#ifdef VERTEX
void main()
{
    vOutward = placeNormal(aPosition);
    emit(place(aPosition));
}
#else
#include "Shared/Lighting.glsl"

uniform float _Flatness = 0.0;  // The share of its thickness that a bank lacks seen from straight above or below.

void main()
{
    float metres = length(vOffset);
    vec3 outward = normalize(vOutward);
    float depth = saturate(-dot(outward, vOffset) / metres - 0.22);
    vec3 light = uAmbientSky.rgb * 1.15 + uFill.rgb + uSun.rgb * (0.36 + 0.14 * dot(outward, uToSun.xyz));

    // A bank is far shallower than it is wide, so from above one looks through little of it, and a dive sees the land.
    float through = 1.0 - _Flatness * abs(vOffset.y) / metres;

    // It thins out toward the viewer, so that flying into it shows no surface.
    finish(withoutClipping(vColour.rgb * light), vColour.a * through * smoothstep(0.0, 0.7, depth) * smoothstep(30.0, 260.0, metres));
}
#endif
