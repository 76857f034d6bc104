// The vertex stage of whatever lies on the goggles: -0.5 to 0.5 covers the picture, and only the object's proportions count.
#include "Shared/Vertex.glsl"

#ifdef VERTEX
void main()
{
    emit(aPosition * vec3(1.0, length(uModel[1].xyz) / length(uModel[0].xyz), 1.0));
}
#endif
