// The light and colour of the ground. Lit facet by facet, the grid of its cells reads as a mosaic; lit by the rounded
// surface alone, the mountains turn to dough. So the light follows the slope around a point, with a share of the facet's
// own tilt, and crags larger than the cells, uneven polygons each tilted its own way, break it up along lines that no
// grid has.
#include "Shared/Frame.glsl"

uniform float _FacetLight = 0.55;
uniform float _CragTilt = 0.4;
uniform float _FlatColour = 0.0;       // 1 gives each facet the colour of its last vertex.
uniform float _RaggedBorders = 1.0;    // How much the share of the facet's colour differs from crag to crag.
uniform float _Slivers = 1.0;          // 0 where the cells are too large for a steep one to be a sliver.
uniform float _NearCrags = 0.35;       // The share of the crags' tilt left close by.

// A cell of a steep face is a sliver, many times taller than it is wide. Lit or painted each by its own tilt, a row of them
// stripes a cliff like a grille, and seen from the top, as the dive sees the one below the platform, the stripes run
// together far below. There the crags, which follow no grid, take over the facet's share. 1 on a sliver, 0 on gentle ground.
float sliver()
{
#ifdef FACETED
    return 0.0;
#else
    const float SLIVER_AT_RISE = 0.22;  // The facet's normal upwards: four times as tall as wide.
    const float CELL_AT_RISE = 0.6;     // A little taller than wide.
    return _Slivers * (1.0 - smoothstep(SLIVER_AT_RISE, CELL_AT_RISE, abs(facetNormal().y)));
#endif
}

vec3 groundNormal(float steep)
{
#ifdef FACETED
    return facetNormal();
#else
    return normalize(mix(surfaceNormal(), facetNormal(), _FacetLight * (1.0 - steep)));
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

vec3 cragged(vec3 normal, vec3 crag, float steep)
{
    const float SLIVER_CRAG_GAIN = 0.6;  // On a sliver the crags stand in for the facets' tilt as well as their own.

    // Close by, the true facets are large enough to be seen, and crags that match none of them look painted on.
    const float CRAGS_FULL_FROM_METRES = 250.0;
    const float CRAGS_FADED_AT_METRES = 3000.0;

    vec3 tilt = crag - 0.5;
    tilt -= normal * dot(tilt, normal);
    float metres = length(vOffset);
    float strength = mix(_NearCrags, 1.0, smoothstep(0.0, CRAGS_FULL_FROM_METRES, metres)) * saturate(1.0 - metres / CRAGS_FADED_AT_METRES);
    return normalize(normal + tilt * (_CragTilt * strength * (1.0 + SLIVER_CRAG_GAIN * steep)));
}

// Where neighbouring facets differ, as rock and grass do, some crags keep more of their facet's colour than others: the
// border is ragged without being blurred.
vec3 groundColour(vec3 blended, vec3 facet, vec3 crag, float steep)
{
    // On a sliver the colour is blended along it, and only some crags keep the facet's own.
    float own = saturate(_FlatColour + _RaggedBorders * (crag.y - 0.5));
    return mix(blended, facet, mix(own, step(0.5, crag.z) * own, steep));
}
