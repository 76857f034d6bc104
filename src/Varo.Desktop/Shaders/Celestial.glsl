// The sun or the moon: a picture in the direction of its object's forward axis, as wide as the object's scale.
#include "Shared/Vertex.glsl"

#ifdef VERTEX
void main()
{
    // Laid flat on the picture, or perspective would stretch it into an egg towards the corners.
    mat4 camera = transpose(uOffsetToClip);
    vec3 towards = normalize(uModel[2].xyz);
    float ahead = dot(towards, camera[3].xyz);
    vec3 across = normalize(camera[0].xyz) * aPosition.x + normalize(camera[1].xyz) * aPosition.y;
    emit(towards + across * length(uModel[2].xyz) * max(ahead, 0.0) * 1.15);
}
#else
#include "Shared/Fragment.glsl"
#include "Shared/CloudSheet.glsl"

void main()
{
    vec4 colour = surfaceColour();
    write(colour.rgb, colour.a * clearView(normalize(vOffset)));
}
#endif
