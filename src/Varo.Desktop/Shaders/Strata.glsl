// Terrain that shows level bands of rock or of crops.
#include "Shared/BandedGround.glsl"

#ifndef VERTEX
void main()
{
    vec3 crag;
    float steep;
    vec3 normal = groundLight(crag, steep);
    finishGround(dampened(banded(groundColour(vColour.rgb, crag, steep))), normal, sunVisibility(normal));
}
#endif
