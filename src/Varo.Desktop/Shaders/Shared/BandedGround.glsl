// The vertex stage of ground that shows level bands.
#include "Shared/Ground.glsl"
#include "Shared/Bands.glsl"

#ifdef VERTEX
void main()
{
    vec3 offset = place(aPosition);
    carryGround(offset);
    carryRounding(offset);
}
#endif
