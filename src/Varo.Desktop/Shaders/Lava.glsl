// Molten rock under a drifting crust. Vertex alpha falls from 1 in the stream to 0 where it has cooled.
#include "Shared/Vertex.glsl"

#ifdef VERTEX
void main()
{
    emit(place(aPosition));
}
#else
#include "Shared/Lighting.glsl"

uniform vec2 _Flow = vec2(0.0, 2.0);    // Metres per second along x and z.

void main()
{
    vec3 at = vOffset + uEye;
    vec2 drifted = at.xz - _Flow * uTime + at.y * 0.4;
    vec4 broad = noise(drifted * 0.03);
    float plates = noise(drifted * 0.11 + broad.gb * 2.5).r;
    float cracks = 1.0 - abs(plates * 2.0 - 1.0);
    float heat = saturate((cracks * cracks * 0.75 + broad.r * 0.55 - 0.2) * vColour.a + 0.04 * sin(uTime + broad.a * 9.0));

    vec3 crust = vec3(0.16, 0.11, 0.11) * lightOn(surfaceNormal(), 1.0);
    vec3 colour = mix(crust, vec3(0.95, 0.2, 0.03), smoothstep(0.12, 0.45, heat));
    finish(mix(colour, vec3(1.15, 0.82, 0.22), smoothstep(0.5, 0.95, heat)) * vColour.rgb, 1.0);
}
#endif
