// The light and colour of the ground. Lit facet by facet, the grid of its cells reads as a mosaic; lit by the rounded
// surface alone, the mountains turn to dough. So the light follows the slope around a point, with a share of the facet's
// own tilt, and crags far larger than the cells, each tilted its own way, break it up along lines that no grid has.
#include "Shared/Grain.glsl"

uniform float _FacetLight = 0.3;
uniform float _CragTilt = 0.45;
uniform float _FlatColour = 0.0;       // 1 gives each facet the colour of its last vertex.
uniform float _RaggedBorders = 1.0;    // How much the share of the facet's colour differs from crag to crag.

// The same all over one crag.
vec3 cragHere()
{
    const float METRES_TO_CRAGS = 1.0 / 16.0;
    return chipAt(vOffset, METRES_TO_CRAGS);
}

vec3 groundNormal(vec3 crag)
{
    // Close by, the true facets are large enough to be seen, and crags that match none of them look painted on.
    const float CRAGS_FULL_FROM_METRES = 250.0;
    const float CRAGS_FADED_AT_METRES = 3000.0;

#ifdef FACETED
    vec3 normal = facetNormal();
#else
    vec3 normal = normalize(mix(surfaceNormal(), facetNormal(), _FacetLight));
#endif
    vec3 tilt = crag - 0.5;
    tilt -= normal * dot(tilt, normal);
    float metres = length(vOffset);
    float strength = mix(0.35, 1.0, smoothstep(0.0, CRAGS_FULL_FROM_METRES, metres)) * saturate(1.0 - metres / CRAGS_FADED_AT_METRES);
    return normalize(normal + tilt * (_CragTilt * strength));
}

// Where neighbouring facets differ, as rock and grass do, some crags keep more of their facet's colour than others: the
// border is ragged without being blurred.
vec3 groundColour(vec3 blended, vec3 facet, vec3 crag)
{
    return mix(blended, facet, saturate(_FlatColour + _RaggedBorders * (crag.y - 0.5)));
}
