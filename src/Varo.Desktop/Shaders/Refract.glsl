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

void main()
{
    vec4 water = picture(_MainTex, vUv);
    vec2 bend = water.rg * 2.0 - 1.0;
    vec3 behind = texture(uScene, gl_FragCoord.xy * uPixelSize + bend * _Distortion).rgb;
    write(mix(behind, vColour.rgb, _Colorintensity * saturate(0.4 + bend.y)), water.a * vColour.a);
}
#endif
