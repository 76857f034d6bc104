// Copies the filled texels of a data texture as they are, for the bakers.
#include "Shared/Vertex.glsl"

#ifdef VERTEX
void main()
{
    emit(place(aPosition));
}
#else
uniform sampler2D _MainTex;

out vec4 fragment;

void main()
{
    ivec2 size = textureSize(_MainTex, 0);
    fragment = texelFetch(_MainTex, min(ivec2(vUv * vec2(size)), size - 1), 0);
    if (fragment.a == 0.0)
    {
        discard;
    }
}
#endif
