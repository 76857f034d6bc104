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
    vec3 shade = mix(haze * uDepthTint.rgb, uAmbientSky.rgb * 1.3, 0.4) + uFill.rgb * 0.4 * saturate(normal.y);
    vec3 colour = mix(shade, max(shade, min(uSun.rgb * 0.75 + shade * 0.6, 1.0)), smoothstep(0.1, 0.75, sunward + 0.2 * vHeight));

    // They stand above the thickest of the haze, but their bases do not.
    float clear = (1.0 - hazeAmount(vOffset, 0.13 * length(vOffset))) * mix(0.7, 1.25, smoothstep(-0.1, 0.6, vHeight));
    write(graded(mix(haze, colour, saturate(clear))), 1.0);
}
#endif
