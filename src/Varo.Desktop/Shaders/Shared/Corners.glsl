// Where rock meets snow or grass, one colour to each facet draws the border along the facets' edges, a row of teeth in the
// rhythm of the grid. So the colour is taken from one of the facet's three corners, each of which carries the colour of a
// facet beside it: the nearest corner, nudged crag by crag, so that a border winds through the facets along no grid line.
// The corners of a grid are told apart in threes, (column + row) modulo 3, which differ around every facet of it.
uniform float _CellMetres = 0.0;  // The grid's cell; 0 leaves each facet its own colour.

VARYING vec3 vCorner;             // Nearness to each of the three kinds of corner, 1 at the corner itself.
VARYING vec3 vCornerColour0;      // Each corner's colour, times its nearness.
VARYING vec3 vCornerColour1;
VARYING vec3 vCornerColour2;

#ifdef VERTEX
void carryCorner(vec3 position, vec3 colour)
{
#ifdef FACETED
    vCorner = vec3(1.0, 0.0, 0.0);
#else
    vec2 cell = floor(position.xz / max(_CellMetres, 1e-3) + 0.5);
    float kind = mod(cell.x + cell.y, 3.0);
    vCorner = vec3(equal(vec3(kind), vec3(0.0, 1.0, 2.0)));
#endif
    vCornerColour0 = colour * vCorner.x;
    vCornerColour1 = colour * vCorner.y;
    vCornerColour2 = colour * vCorner.z;
}
#else
vec3 cornerColour(vec3 facet, vec3 crag)
{
    // How far a crag may move a border, as a share of the nearness: enough to wind it, not so much that a far corner's
    // colour, divided by a small nearness, loses its precision.
    const float NUDGE = 0.6;

#ifdef FACETED
    return facet;
#else
    if (_CellMetres <= 0.0)
    {
        return facet;
    }

    vec3 score = vCorner * (1.0 + NUDGE * (2.0 * crag.zxy - 1.0));
    if (score.x >= score.y && score.x >= score.z)
    {
        return vCornerColour0 / max(vCorner.x, 1e-3);
    }

    return score.y >= score.z ? vCornerColour1 / max(vCorner.y, 1e-3) : vCornerColour2 / max(vCorner.z, 1e-3);
#endif
}
#endif
