// A racer's trail. It thins out near the viewer, whose picture it would fill when flying right in it.
#include "Shared/Vertex.glsl"

#ifdef VERTEX
void main()
{
    emit(place(aPosition));
}
#else
#include "Shared/Fragment.glsl"

void main()
{
    float across = 1.0 - abs(vUv.y * 2.0 - 1.0);
    finish(vColour.rgb, vColour.a * smoothstep(0.0, 1.0, across) * smoothstep(3.0, 16.0, length(vOffset)));
}
#endif
