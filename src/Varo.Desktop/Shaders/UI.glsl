// Sprites and text, untouched by haze and grading. A negative u marks a glyph.
#include "Shared/Vertex.glsl"

#ifdef VERTEX
void main()
{
    emit(place(aPosition));
}
#else
#include "Shared/Fragment.glsl"

uniform sampler2D _Glyphs;          // Red is the distance to the outline, which lies at one half.

void main()
{
    float inside = texture(_Glyphs, vec2(-vUv.x, vUv.y)).r - 0.5;
    float coverage = saturate(inside / max(length(vec2(dFdx(inside), dFdy(inside))), 1e-4) + 0.5);
    vec4 sprite = surfaceColour();
    vec4 colour = vUv.x < 0.0 ? vec4(vColour.rgb, vColour.a * coverage) : sprite;
    write(colour.rgb, colour.a);
}
#endif
