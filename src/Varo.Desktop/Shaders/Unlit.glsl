// Particles, trails, signs and overlays: whatever makes its own light.
#include "Shared/Vertex.glsl"

#ifdef VERTEX
void main()
{
    emit(place(aPosition));
}
#else
#include "Shared/Fragment.glsl"

uniform vec4 _Tint = vec4(1.0);
uniform vec4 _TintColor = vec4(1.0);
uniform float _Alpha = 1.0;
uniform float _Daylight = 0.0;      // 1 dims it with the light of the scene, as dust and spray need at night.

void main()
{
    vec4 colour = surfaceColour() * _Tint * _TintColor;
    vec3 daylight = min(uAmbientSky.rgb + 0.6 * uSun.rgb + uFill.rgb, 1.0);
    finish(colour.rgb * mix(vec3(1.0), daylight, _Daylight), colour.a * _Alpha);
}
#endif
