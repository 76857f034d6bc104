// Plants whose mesh stands on its origin. They bend with their height and their leaves tremble.
#include "Shared/Vertex.glsl"

#ifdef VERTEX
uniform float _SwaySpeed = 1.0;
uniform float _SwayAmp = 1.5;       // Twice this, in hundredths of its height, is how far a top leans.
uniform float _RuffleSpeed = 4.0;
uniform float _RuffleAmpZ = 0.05;   // Metres up and down.
uniform float _RuffleAmpXY = 0.1;   // Metres sideways.

void main()
{
    vec3 root = place(vec3(0.0));
    vec3 offset = place(aPosition);
    vec3 limb = offset - root;
    float phase = dot(root.xz + uEye.xz, vec2(0.031, 0.023));
    float lean = sin(uTime * _SwaySpeed + phase) * _SwayAmp * 0.02;
    float tremble = sin(uTime * _RuffleSpeed + phase * 7.0 + dot(limb, vec3(1.3))) * saturate(length(limb.xz) * 0.5);
    emit(offset + vec3(0.8, 0.0, 0.6) * lean * limb.y + vec3(_RuffleAmpXY, _RuffleAmpZ, _RuffleAmpXY) * tremble);
}
#else
#include "Shared/Lighting.glsl"

void main()
{
    vec4 surface = surfaceColour();
    vec3 normal = surfaceNormal();
    finish(withoutClipping(surface.rgb * lightOn(normal, sunVisibility(normal))), surface.a);
}
#endif
