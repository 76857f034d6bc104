// Terrain whose shadows come from a light map that is laid over it from above.
#include "Shared/Vertex.glsl"
#include "Shared/Corners.glsl"
#include "Shared/Bands.glsl"

flat VARYING vec3 vFacetColour;

#ifdef VERTEX
void main()
{
    vec3 offset = place(aPosition);
    emit(offset);
    carryRounding(offset);
    vFacetColour = vColour.rgb;
    carryCorner(aPosition, vColour.rgb);
}
#else
#include "Shared/Lighting.glsl"
#include "Shared/Grain.glsl"
#include "Shared/Relief.glsl"

uniform sampler2D _LightMap;
uniform vec4 _LightMapArea = vec4(0.0, 0.0, 1.0, 1.0);  // Its corner and its size on the ground.
uniform float _LMTexBias = 0.0;                         // The mip level to read, which blurs the shadows.
uniform float _LightSoften = 0.0;

void main()
{
    float steep = sliver();
    vec3 normal = groundNormal(steep);
    vec3 crag = cragUnder(normal);
    normal = cragged(normal, crag, steep);
    float sun = textureLod(_LightMap, (vOffset.xz + uEye.xz - _LightMapArea.xy) / _LightMapArea.zw, _LMTexBias).r;
    finish(withoutClipping(banded(groundColour(vColour.rgb, cornerColour(vFacetColour, crag), crag, steep)) * grain(vOffset) * lightOn(normal, mix(sun, 1.0, _LightSoften))), 1.0);
}
#endif
