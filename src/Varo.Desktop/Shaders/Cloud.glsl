// A heap of cloud whose base is at height 0 in its mesh. Light wraps round it, and its base sinks into the haze.
#include "Shared/Vertex.glsl"

VARYING float vHeight;

#ifdef VERTEX
void main()
{
    vHeight = aPosition.y;
    emit(place(aPosition));
}
#else
#include "Shared/Lighting.glsl"

void main()
{
    vec3 normal = surfaceNormal();
    vec3 direction = normalize(vOffset);
    vec3 haze = hazeColour(direction);
    float sunward = saturate(dot(normal, uToSun.xyz) * 0.55 + 0.45);
    vec3 shade = mix(haze, uAmbientSky.rgb * 1.3, 0.4) + uFill.rgb * 0.5 * saturate(normal.y);
    vec3 colour = withoutClipping(shade + min(uSun.rgb, 1.1) * sunward * vec3(0.62, 0.52, 0.42));
    float sunk = 0.25 + 0.3 * saturate(length(vOffset) / 20000.0) + 0.4 * smoothstep(0.5, -0.1, vHeight);
    write(graded(mix(colour, haze, sunk)), 1.0);
}
#endif
