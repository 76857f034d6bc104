// What every kind of ground has in common: the colour of its own facet beside the blended one, the corners that wind the
// borders between facets, the crags that break up its light, and the rain that darkens it.
#include "Shared/Vertex.glsl"
#include "Shared/Corners.glsl"

flat VARYING vec3 vFacetColour;

#ifdef VERTEX
void carryGround(vec3 offset)
{
    emit(offset);
    vFacetColour = vColour.rgb;
    carryCorner(aPosition, vColour.rgb);
}
#else
#include "Shared/Lighting.glsl"
#include "Shared/Grain.glsl"
#include "Shared/Relief.glsl"

uniform float _Dryness = 1.0;  // 0 when soaked.

// The normal that the ground is lit by, with the crag under it and how much of a sliver its facet is.
vec3 groundLight(out vec3 crag, out float steep)
{
    steep = sliver();
    vec3 normal = groundNormal(steep);
    crag = cragUnder(normal);
    return cragged(normal, crag, steep);
}

// The colour of a facet where neighbours differ, before any bands, rain or light.
vec3 groundColour(vec3 blended, vec3 crag, float steep)
{
    return groundColour(blended, cornerColour(vFacetColour, crag), crag, steep);
}

vec3 dampened(vec3 ground)
{
    return ground * mix(0.6, 1.0, _Dryness);
}

void finishGround(vec3 ground, vec3 normal, float sun)
{
    finish(withoutClipping(ground * grain(vOffset) * lightOn(normal, sun)), 1.0);
}
#endif
