// The plain sky of a scene with baked lighting.
#include "Shared/Vertex.glsl"

#ifdef VERTEX
void main()
{
    emit(normalize(mat3(uModel) * aPosition));
}
#else
#include "Shared/Fragment.glsl"

uniform vec3 _Tint = vec3(0.25, 0.5, 0.85);     // The colour overhead.
uniform float _Saturation = 1.0;

void main()
{
    vec3 direction = normalize(vOffset);
    vec3 overhead = mix(vec3(dot(_Tint, vec3(0.3, 0.59, 0.11))), _Tint, _Saturation);
    float height = saturate(direction.y * 1.6);
    write(graded(mix(hazeColour(direction), overhead, height * (2.0 - height))), 1.0);
}
#endif
