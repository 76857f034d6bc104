// Terrain whose shadows come from a light map that is laid over it from above.
#include "Shared/BandedGround.glsl"

#ifndef VERTEX
uniform sampler2D _LightMap;
uniform vec4 _LightMapArea = vec4(0.0, 0.0, 1.0, 1.0);  // Its corner and its size on the ground.
uniform float _LMTexBias = 0.0;                         // The mip level to read, which blurs the shadows.
uniform float _LightSoften = 0.0;

void main()
{
    vec3 crag;
    float steep;
    vec3 normal = groundLight(crag, steep);
    float sun = textureLod(_LightMap, (vOffset.xz + uEye.xz - _LightMapArea.xy) / _LightMapArea.zw, _LMTexBias).r;
    finishGround(banded(groundColour(vColour.rgb, crag, steep)), normal, mix(sun, 1.0, _LightSoften));
}
#endif
