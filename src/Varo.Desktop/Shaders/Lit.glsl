// Props, bodies and buildings.
#include "Shared/Vertex.glsl"

VARYING vec3 vLocal;

#ifdef VERTEX
void main()
{
    vLocal = aPosition;
    emit(place(aPosition));
}
#else
#include "Shared/Lighting.glsl"

uniform vec3 _Emission = vec3(0.0);
uniform float _Glow = 0.0;          // The share of its own colour that shows whatever the light.
uniform vec3 _Rim = vec3(0.0);
uniform float _Gloss = 0.0;
uniform float _Dryness = 1.0;
uniform float _BurnAmount = 0.0;    // 1 has burnt it all away.
uniform vec3 _BurnColour = vec3(1.0, 0.62, 0.2);

// Discards what has burnt away and gives the light of the burning edge.
vec3 embers()
{
#ifdef CUTOUT
    float fuel = 0.7 * noise(vLocal.xy * 9.0 + vLocal.z * 5.0).r + 0.3 * noise(vLocal.xy * 31.0).g;
    float left = fuel + 0.1 - _BurnAmount * 1.1;
    if (left < 0.0)
    {
        discard;
    }

    return _BurnColour * 2.0 * saturate(1.0 - left * 10.0);
#else
    return vec3(0.0);
#endif
}

void main()
{
    vec4 surface = surfaceColour();
    vec3 normal = surfaceNormal();
    vec3 view = normalize(vOffset);
    float sun = sunVisibility(normal);
    float facing = -dot(normal, view);
    float edge = 1.0 - saturate(facing);
    edge *= edge * edge;

    // A facet seen edge on is thinner than a pixel, and shows only in a pixel here and there, as along a finger that passes
    // in front of another: with the whole rim and sheen each would be a spark. The facets next to it light the outline.
    float rim = edge * saturate((facing - 0.03) * 20.0);

    vec3 colour = withoutClipping(surface.rgb * mix(0.6, 1.0, _Dryness) * lightOn(normal, sun));
    vec3 reflected = reflect(view, normal);
    float gloss = max(_Gloss, 0.5 * (1.0 - _Dryness));
    colour = mix(colour, mirrored(reflected), gloss * (0.08 + 0.5 * rim)) + glint(reflected, 12.0 + 60.0 * gloss) * gloss * sun * 0.6;
    finish(mix(colour, surface.rgb, _Glow) + _Emission + _Rim * rim + embers(), surface.a);
}
#endif
