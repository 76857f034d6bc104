// Terrain whose shadows come from a light map that is laid over it from above.
#include "Shared/Facets.glsl"

#ifndef VERTEX
#include "Shared/Lighting.glsl"
#include "Shared/Bands.glsl"
#include "Shared/Grain.glsl"
#include "Shared/Relief.glsl"

uniform sampler2D _LightMap;
uniform vec4 _LightMapArea = vec4(0.0, 0.0, 1.0, 1.0);  // Its corner and its size on the ground.
uniform float _LMTexBias = 0.0;                         // The mip level to read, which blurs the shadows.
uniform float _LightSoften = 0.0;

void main()
{
    vec3 normal = groundNormal();
    vec3 crag = cragUnder(normal);
    normal = cragged(normal, crag);
    float sun = textureLod(_LightMap, (vOffset.xz + uEye.xz - _LightMapArea.xy) / _LightMapArea.zw, _LMTexBias).r;
    finish(withoutClipping(banded(groundColour(vColour.rgb, vFacetColour, crag)) * grain(vOffset) * lightOn(normal, mix(sun, 1.0, _LightSoften))), 1.0);
}
#endif
