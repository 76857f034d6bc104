// Ground and rock. It covers most of every picture, so it does as little as it can.
#include "Shared/Vertex.glsl"
#include "Shared/Corners.glsl"

flat VARYING vec3 vFacetColour;

#ifdef VERTEX
void main()
{
    emit(place(aPosition));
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
    vec3 ground = groundColour(surfaceColour().rgb, cornerColour(vFacetColour, crag), crag, steep) * mix(0.6, 1.0, _Dryness) * grain(vOffset);
    finish(withoutClipping(ground * lightOn(normal, sunVisibility(normal))), 1.0);
}
#endif
