// The air between the viewer and everything else. The sky uses the same colours, so far land melts into it.
#include "Shared/Frame.glsl"

vec3 sunGlow(vec3 direction)
{
    float towards = dot(direction, uToGlow.xyz) * 0.5 + 0.5;
    float wide = towards * towards * towards;
    float narrow = wide * wide;
    narrow *= narrow;
    return uGlow.rgb * (0.5 * wide + 0.42 * narrow * narrow);
}

// The colour of endless air.
vec3 hazeColour(vec3 direction)
{
    return uFog.rgb + sunGlow(direction) * saturate(1.0 + 1.3 * direction.y);
}

// Exponential, but thin close by, which keeps the foreground crisp, and with a long tail, which keeps far ranges apart.
// However thick the weather, the nearest air stays clearer than the rest, so that the land below a dive keeps its colour
// and shape and the haze deepens with distance alone.
// Far away it pools in the valleys, so that each ridge stands dark against the foot of the next.
float hazeAmount(vec3 offset, float metres)
{
    float depth = metres * uFog.a;
    float pooling = mix(1.35, 0.62, saturate((uEye.y + offset.y) / 3800.0));
    depth *= mix(1.0, pooling, depth / (depth + 1.5));
    float distance = length(offset);
    float clearNear = distance / (distance + uToGlow.w + 1e-3);
    return 1.0 - exp(-0.72 * clearNear * depth * depth * inversesqrt(depth + 0.4) / (depth + 0.35));
}

// Thin haze is deeper in colour than the horizon, which it becomes as it thickens.
vec3 throughHaze(vec3 colour, vec3 direction, float amount)
{
    float thick = amount * amount;
    return mix(colour, hazeColour(direction) * mix(uDepthTint.rgb, vec3(1.0), thick * thick), amount);
}

// The sky without its clouds, as a mirror shows it.
vec3 skyColour(vec3 direction)
{
    float height = saturate(direction.y * 1.6);
    return mix(hazeColour(direction), uZenith.rgb, height * (2.0 - height));
}
