// Terrain that shows level bands of rock or of crops.
#include "Shared/Vertex.glsl"
#include "Shared/Corners.glsl"
#include "Shared/Bands.glsl"

flat VARYING vec3 vFacetColour;

#ifdef VERTEX
void main()
{
    vec3 offset = place(aPosition);
    emit(offset);
    carryRounding(offset);
    vFacetColour = vColour.rgb;
    carryCorner(aPosition, vColour.rgb);
}
#else
#include "Shared/Lighting.glsl"
#include "Shared/Grain.glsl"
#include "Shared/Relief.glsl"

uniform float _Dryness = 1.0;

void main()
{
    float steep = sliver();
    vec3 normal = groundNormal(steep);
    vec3 crag = cragUnder(normal);
    normal = cragged(normal, crag, steep);
    vec3 ground = banded(groundColour(vColour.rgb, cornerColour(vFacetColour, crag), crag, steep)) * mix(0.6, 1.0, _Dryness) * grain(vOffset);
    finish(withoutClipping(ground * lightOn(normal, sunVisibility(normal))), 1.0);
}
#endif
