// Rings, signs and collectables: whatever must catch the eye from far away, by night and in fog.
// uv.x is how much a corner swells outward with distance; uv.y is how much of the accent colour it takes.
#include "Shared/Vertex.glsl"

VARYING vec2 vPlane;

#ifdef VERTEX
uniform float _Spin = 0.0;          // Radians a second about its own z axis.
uniform float _Twirl = 0.0;         // The same about its y axis.
uniform float _SwellMetres = 800.0; // Bands are twice as wide this far away, so they never thin to a flickering line.

vec2 turned(vec2 point, float radians)
{
    return mat2(cos(radians), sin(radians), -sin(radians), cos(radians)) * point;
}

void main()
{
    vec3 position = aPosition;
    float swell = min(length(uModel[3].xyz) / _SwellMetres, 2.0);
    position.xy += position.xy / max(length(position.xy), 1e-4) * aUv.x * swell;
    vPlane = position.xy;
    position.xy = turned(position.xy, _Spin * uTime);
    position.xz = turned(position.xz, _Twirl * uTime);
    emit(place(position));
}
#else
#include "Shared/Fragment.glsl"

uniform vec3 _Accent = vec3(1.0);
uniform float _Reach = 100000.0;    // Unseen from further than this.
uniform float _Beyond = 0.0;        // 1 for the copy behind everything, which takes over as the ring dissolves far away.

void main()
{
    float metres = length(vOffset);
    vec3 normal = surfaceNormal();
    float facing = saturate(-dot(normal, vOffset) / metres);
    float facet = 0.62 + 0.38 * facing + 0.14 * normal.y;

    // Two gleams chase each other round the middle.
    float gleam = pow(0.5 + 0.5 * sin(2.0 * atan(vPlane.y, vPlane.x + 1e-4) + 3.0 * uTime), 10.0);
    vec3 colour = vColour.rgb * mix(vec3(1.0), _Accent, vUv.y) * facet + 0.3 * gleam * vUv.y;

    // What the flyer passes through must not flash across the whole view.
    float presence = smoothstep(2.0, 12.0, metres) * (1.0 - smoothstep(0.4 * _Reach, _Reach, metres));

    // Rings stand some 600 m apart, so this lets the next one outshine those behind it.
    presence *= 1.0 - 0.65 * smoothstep(650.0, 1150.0, metres);
    presence *= mix(1.0, 1.0 - nearPresence(metres), _Beyond);
    finish(colour, vColour.a * presence);
}
#endif
