// Chips of lighter and darker ground close to the viewer. Flying low, they are what shows the speed.
#include "Shared/Frame.glsl"

float grain(vec3 offset)
{
    const float METRES_TO_CHIPS = 0.42;
    const float FADED_AT_METRES = 170.0;

    // Any surface cuts this leaning lattice into small uneven polygons.
    vec3 at = (offset + uEye) * METRES_TO_CHIPS;
    vec3 leaning = at + dot(at, vec3(0.37, 0.29, 0.41)) * vec3(1.0, -0.6, 0.8);
    vec3 within = fract(leaning);
    vec3 chip = fract((floor(leaning) + 0.5 * step(within.yzx, within)) * vec3(0.1031, 0.1373, 0.0973));
    chip += dot(chip, chip.yzx + 33.33);
    float tone = fract((chip.x + chip.y) * chip.z) - 0.5;
    return 1.0 + 0.13 * tone * saturate(1.0 - length(offset) / FADED_AT_METRES);
}
