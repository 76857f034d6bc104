// The rim of the goggles, in the colours of its vertices.
#include "Shared/OnLens.glsl"

#ifndef VERTEX
#include "Shared/Fragment.glsl"

void main()
{
    write(vColour.rgb, vColour.a);
}
#endif
