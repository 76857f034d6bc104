// The air between the viewer and everything else. The sky uses the same colours, so far land melts into it.
#include "Shared/Frame.glsl"

vec3 sunGlow(vec3 direction)
{
    float towards = dot(direction, uToGlow.xyz) * 0.5 + 0.5;
    float wide = towards * towards * towards;
    float narrow = wide * wide;
    narrow *= narrow;
    return uGlow.rgb * (0.45 * wide + 0.55 * narrow * narrow);
}

vec3 hazeColour(vec3 direction)
{
    float below = saturate(-direction.y * 2.2);
    below *= 2.0 - below;
    return uFog.rgb * mix(vec3(1.0), uDepthTint.rgb, below) + sunGlow(direction) * (1.0 - 0.75 * below);
}

// Exponential, but thin close by, which keeps the foreground crisp, and with a long tail, which keeps far ranges apart.
float hazeAmount(float metres)
{
    float depth = metres * uFog.a;
    return 1.0 - exp(-0.8 * depth * depth / ((depth + 0.35) * (1.0 + 0.14 * depth)));
}

// The sky without its clouds, as a mirror shows it.
vec3 skyColour(vec3 direction)
{
    float height = saturate(direction.y * 1.6);
    return mix(hazeColour(direction), uZenith.rgb, height * (2.0 - height));
}
