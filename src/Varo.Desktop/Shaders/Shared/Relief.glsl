// The light and colour of the ground. Lit facet by facet, the grid of its cells reads as a mosaic; lit by the rounded
// surface alone, the mountains turn to dough. So the light follows the slope around a point, with a share of the facet's
// own tilt, and crags larger than the cells, uneven polygons each tilted its own way, break it up along lines that no
// grid has.
#include "Shared/Frame.glsl"

uniform float _FacetLight = 0.55;
uniform float _CragTilt = 0.4;
uniform float _FlatColour = 0.0;       // 1 gives each facet the colour of its last vertex.
uniform float _RaggedBorders = 1.0;    // How much the share of the facet's colour differs from crag to crag.

vec3 groundNormal()
{
#ifdef FACETED
    return facetNormal();
#else
    return normalize(mix(surfaceNormal(), facetNormal(), _FacetLight));
#endif
}

vec3 scattered(vec2 cell)
{
    vec3 mixed = fract(cell.xyx * vec3(0.1031, 0.1030, 0.0973));
    mixed += dot(mixed, mixed.yxz + 33.33);
    return fract((mixed.xxy + mixed.yzz) * mixed.zyx);
}

// Three values from 0 to 1, the same all over one crag. A crag is the part of the ground nearest to one of a set of points
// scattered one to a square, on whichever plane the ground faces most, so that walls are cut as finely as floors.
vec3 cragUnder(vec3 normal)
{
    const float METRES_TO_CRAGS = 1.0 / 18.0;

    vec3 at = (vOffset + uEye) * METRES_TO_CRAGS;
    vec3 facing = abs(normal);
    vec2 onPlane = facing.y > max(facing.x, facing.z) ? at.xz : facing.x > facing.z ? at.zy : at.xy;
    vec2 square = floor(onPlane);
    vec2 nearest = square;
    float closest = 8.0;
    for (int i = 0; i < 9; i++)
    {
        vec2 cell = square + vec2(float(i % 3 - 1), float(i / 3 - 1));
        vec2 apart = cell + scattered(cell).xy - onPlane;
        float squared = dot(apart, apart);
        if (squared < closest)
        {
            closest = squared;
            nearest = cell;
        }
    }

    return scattered(nearest + 71.0);
}

vec3 cragged(vec3 normal, vec3 crag)
{
    // Close by, the true facets are large enough to be seen, and crags that match none of them look painted on.
    const float CRAGS_FULL_FROM_METRES = 250.0;
    const float CRAGS_FADED_AT_METRES = 3000.0;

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
