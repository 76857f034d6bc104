// The sun or the moon: a picture in the direction of its object's forward axis, as wide as the object's scale.
#include "Shared/Vertex.glsl"

#ifdef VERTEX
void main()
{
    emit(normalize(uModel[2].xyz) + mat3(uModel) * aPosition);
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
