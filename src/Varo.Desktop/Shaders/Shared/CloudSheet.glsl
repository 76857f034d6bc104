// The high sheet of cloud, shared by the sky and by the lights that it hides.
#include "Shared/Frame.glsl"

uniform sampler2D _Tex;     // Red is the cloud's thickness, green its fraying; it tiles.
uniform float _CloudCover = 0.0;
uniform vec4 _SunDir = vec4(0.0, -1.0, 0.0, 0.0);

// 0 on the horizon and 1 above the band of haze that lies on it, which is higher in thicker air.
float aboveHaze(vec3 direction)
{
    return smoothstep(0.0, max(uFog.a * 160.0, 0.05), direction.y);
}

// How much cloud lies in a direction above the horizon, and how brightly it is lit.
vec2 cloudSheet(vec3 direction)
{
    vec2 uv = direction.xz / (direction.y + 0.2) * vec2(0.17, 0.3) + uTime * vec2(0.0011, 0.0004);
    vec2 here = textureLod(_Tex, uv, 0.0).rg;
    float sunward = textureLod(_Tex, uv - _SunDir.xz * 0.014, 0.0).r;
    float thickness = here.r + (here.g - 0.5) * 0.24 - mix(0.64, 0.05, _CloudCover);
    float light = 0.9 + (here.r - sunward) * 4.0 - thickness * 1.5;

    // Fair-weather cloud is drawn in crisp tones; a closed sheet runs them together.
    float softness = mix(0.012, 0.12, _CloudCover * _CloudCover);
    float toned = 0.5 + 0.22 * smoothstep(0.0, 3.0 * softness, light - 0.35) + 0.28 * smoothstep(0.0, 3.0 * softness, light - 0.68);
    return vec2(smoothstep(0.0, softness, thickness) * 0.92, mix(toned, saturate(light), 0.35));
}

// How much of a light in the sky gets past the cloud and the haze on the horizon.
float clearView(vec3 direction)
{
    float hidden = cloudSheet(vec3(direction.x, max(direction.y, 0.0), direction.z)).x * aboveHaze(direction);
    return (1.0 - hidden * mix(0.6, 1.0, _CloudCover)) * smoothstep(0.85, 0.45, _CloudCover) * smoothstep(-0.05, 0.05, direction.y);
}
