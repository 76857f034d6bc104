// The vertex stage of the ground: beside the colour blended across each cell, the flat colour of its last vertex, which
// groundColour mixes in crag by crag.
#include "Shared/Vertex.glsl"

flat VARYING vec3 vFacetColour;

#ifdef VERTEX
void main()
{
    emit(place(aPosition));
    vFacetColour = vColour.rgb;
}
#endif
