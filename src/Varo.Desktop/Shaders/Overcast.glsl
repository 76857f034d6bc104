// The lid of cloud over the rainy look of a scene with baked lighting.
#include "Shared/Vertex.glsl"

#ifdef VERTEX
void main()
{
    emit(normalize(mat3(uModel) * aPosition));
}
#else
#include "Shared/Fragment.glsl"
#include "Shared/CloudSheet.glsl"

uniform vec3 _Tint = vec3(0.6);

void main()
{
    vec3 direction = normalize(vOffset);
    vec2 cloud = cloudSheet(vec3(direction.x, max(direction.y, 0.0), direction.z));
    write(graded(_Tint * mix(0.7, 1.1, cloud.y)), cloud.x * aboveHaze(direction));
}
#endif
