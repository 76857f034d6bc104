// The rim of the goggles and their cracks, in the colours of the vertices.
#include "Shared/OnLens.glsl"

#ifndef VERTEX
#include "Shared/Fragment.glsl"

void main()
{
    write(vColour.rgb, vColour.a);
}
#endif
