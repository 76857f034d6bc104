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
uniform float _GlyphRange = 0.01;   // The stretch of u over which that distance goes from 0 to 1.

void main()
{
    // Taken from the coordinates, since the slope of the distance itself vanishes along the middle of a thin stroke.
    float uvPerPixel = sqrt(0.5 * (dot(dFdx(vUv), dFdx(vUv)) + dot(dFdy(vUv), dFdy(vUv))));
    float pixelsInside = (texture(_Glyphs, vec2(-vUv.x, vUv.y)).r - 0.5) * max(_GlyphRange / uvPerPixel, 1.0);
    vec4 sprite = surfaceColour();
    vec4 colour = vUv.x < 0.0 ? vec4(vColour.rgb, vColour.a * saturate(pixelsInside + 0.5)) : sprite;
    write(colour.rgb, colour.a);
}
#endif
