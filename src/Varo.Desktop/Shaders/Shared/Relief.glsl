// The light of the ground. Lit facet by facet, a grid of cells reads as a mosaic; lit by the rounded surface alone, the
// mountains turn to dough. So most of the light follows the slope around a point, and a share follows the facet.
uniform float _FacetLight = 0.3;
uniform float _FlatColour = 0.0;   // 1 gives each facet the colour of its last vertex.

vec3 groundNormal()
{
#ifdef FACETED
    return facetNormal();
#else
    return normalize(mix(surfaceNormal(), facetNormal(), _FacetLight));
#endif
}
