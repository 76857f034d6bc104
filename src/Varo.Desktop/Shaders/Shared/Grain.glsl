// Chips of lighter and darker ground close to the viewer. Flying low, they are what shows the speed.
#include "Shared/Frame.glsl"

// Three values from 0 to 1 that are the same all over one chip. Any surface cuts this leaning lattice into small uneven
// polygons, which follow neither the grid of the ground nor each other.
vec3 chipAt(vec3 offset, float metresToChips)
{
    vec3 at = (offset + uEye) * metresToChips;
    vec3 leaning = at + dot(at, vec3(0.37, 0.29, 0.41)) * vec3(1.0, -0.6, 0.8);
    vec3 within = fract(leaning);
    vec3 chip = fract((floor(leaning) + 0.5 * step(within.yzx, within)) * vec3(0.1031, 0.1373, 0.0973));
    chip += dot(chip, chip.yzx + 33.33);
    return fract((chip.xxy + chip.yzz) * chip.zyx);
}

float grain(vec3 offset)
{
    const float METRES_TO_CHIPS = 0.42;
    const float FADED_AT_METRES = 170.0;

    float tone = chipAt(offset, METRES_TO_CHIPS).x - 0.5;
    return 1.0 + 0.13 * tone * saturate(1.0 - length(offset) / FADED_AT_METRES);
}
