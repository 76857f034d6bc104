// Ground and rock. It covers most of every picture, so it does as little as it can.
#include "Shared/Ground.glsl"

#ifdef VERTEX
void main()
{
    carryGround(place(aPosition));
}
#else
void main()
{
    vec3 crag;
    float steep;
    vec3 normal = groundLight(crag, steep);
    finishGround(dampened(groundColour(surfaceColour().rgb, crag, steep)), normal, sunVisibility(normal));
}
#endif
