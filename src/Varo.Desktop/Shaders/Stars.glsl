// Points of light that come out as the sky darkens. The main texture is the sky's gradient.
#include "Shared/Vertex.glsl"

#ifdef VERTEX
void main()
{
    emit(normalize(mat3(uModel) * aPosition));
}
#else
#include "Shared/Fragment.glsl"
#include "Shared/CloudSheet.glsl"

void main()
{
    vec3 direction = normalize(vOffset);
    float dark = smoothstep(0.42, 0.2, textureLod(_MainTex, vec2(sqrt(saturate(direction.y)), 0.5), 0.0).g);
    float twinkle = 0.85 + 0.15 * sin(uTime * 3.0 + vColour.r * 400.0);
    float point = saturate(1.0 - length(vUv));
    write(vColour.rgb, 2.0 * point * point * vColour.a * dark * twinkle * clearView(direction) * smoothstep(0.02, 0.2, direction.y));
}
#endif
