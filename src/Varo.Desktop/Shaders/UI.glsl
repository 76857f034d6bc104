// Sprites and text, untouched by haze and grading. A u below -1 marks a glyph, and a v below -1 as well its soft shadow; the
// atlas's own coordinates are -1 minus those. Sprites keep to 0 to 1, so the two never meet where a quad's edge is overshot.
#include "Shared/Vertex.glsl"

#ifdef VERTEX
void main()
{
    emit(place(aPosition));
}
#else
#include "Shared/Fragment.glsl"

uniform sampler2D _Glyphs;          // Red is the distance to the outline, which lies at one half.
uniform float _GlyphRange = 0.01;   // The stretch of u over which that distance goes from 0 to 1.

void main()
{
    // Taken from the coordinates, since the slope of the distance itself vanishes along the middle of a thin stroke.
    float uvPerPixel = sqrt(0.5 * (dot(dFdx(vUv), dFdx(vUv)) + dot(dFdy(vUv), dFdy(vUv))));
    bool glyph = vUv.x < -0.5;
    bool shadow = vUv.y < -0.5;
    float field = texture(_Glyphs, vec2(-1.0 - vUv.x, shadow ? -1.0 - vUv.y : vUv.y)).r;
    float pixelsInside = (field - 0.5) * max(_GlyphRange / uvPerPixel, 1.0);
    float coverage = shadow ? smoothstep(0.04, 0.5, field) : saturate(pixelsInside + 0.5);
    vec4 sprite = surfaceColour();
    vec4 colour = glyph ? vec4(vColour.rgb, vColour.a * coverage) : sprite;
    write(colour.rgb, colour.a);
}
#endif
