// Water on the goggles. The texture's red and green bend the picture behind, one half being straight on.
#include "Shared/Vertex.glsl"

#ifdef VERTEX
void main()
{
    emit(place(aPosition));
}
#else
#include "Shared/Fragment.glsl"

uniform sampler2D uScene;
uniform float _Distortion = 0.03;
uniform float _Colorintensity = 0.0;    // How much the water's own colour shows.
uniform vec4 _TintColor = vec4(1.0);     // Soda on the face, where no film is drawn over the drops.

void main()
{
    vec4 water = picture(_MainTex, vUv);
    vec2 bend = water.rg * 2.0 - 1.0;
    vec3 behind = texture(uScene, gl_FragCoord.xy * uPixelSize + bend * _Distortion).rgb;
    vec4 tint = vColour * _TintColor;
    write(mix(behind, tint.rgb, _Colorintensity * saturate(0.4 + bend.y)), water.a * tint.a);
}
#endif
