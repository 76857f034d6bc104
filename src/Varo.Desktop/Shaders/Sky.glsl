// The sky box: a gradient that meets the haze at the horizon, a sheet of cloud, and lightning inside it.
#include "Shared/Vertex.glsl"

#ifdef VERTEX
void main()
{
    emit(aPosition);
}
#else
#include "Shared/Fragment.glsl"
#include "Shared/CloudSheet.glsl"

uniform sampler2D _AmbtGradTex;         // From the horizon at u = 0 to the zenith at 1.
uniform samplerCube _SkyMask;           // One bolt of lightning in each channel.
uniform vec4 _LightningMask = vec4(0.0);
uniform float _LightningRotation = 0.0;
uniform float _LightningIntensity = 0.0;
uniform vec4 _Tint = vec4(1.0, 1.0, 1.0, 0.5);  // The sun's colour, and half its strength.

vec3 withClouds(vec3 sky, vec3 direction)
{
    vec2 cloud = cloudSheet(direction);
    vec3 shade = mix(uFog.rgb, uZenith.rgb, 0.4) * mix(1.02, 0.62, _CloudCover) + sunGlow(direction) * 0.35;
    vec3 lit = uFog.rgb * 0.75 + uAmbientSky.rgb * 0.2 + _Tint.rgb * min(_Tint.a, 0.5) * 0.65 + sunGlow(direction) * 0.45;
    return mix(sky, min(mix(shade, lit, cloud.y), 1.0), cloud.x);
}

vec3 lightning(vec3 direction)
{
    float angle = radians(_LightningRotation);
    vec3 turned = vec3(direction.x * cos(angle) - direction.z * sin(angle), direction.y, dot(direction.xz, vec2(sin(angle), cos(angle))));
    float flash = saturate(turned.z * 0.5 + 0.5);
    return vec3(0.85, 0.88, 1.0) * _LightningIntensity * (dot(texture(_SkyMask, turned), _LightningMask) + 0.15 * flash * flash);
}

void main()
{
    vec3 direction = normalize(vOffset);
    vec3 colour = hazeColour(direction);
    if (direction.y > 0.0)
    {
        vec3 clear = textureLod(_AmbtGradTex, vec2(sqrt(direction.y), 0.5), 0.0).rgb + sunGlow(direction) * (1.0 - 0.6 * direction.y);
        clear = mix(clear, skyColour(direction), saturate(_CloudCover * 1.3));
        colour = mix(colour, withClouds(clear, direction), aboveHaze(direction));
    }

    if (_LightningIntensity > 0.0)
    {
        colour += lightning(direction);
    }

    // A little grain hides the bands of so slow a gradient.
    float grain = fract(52.98 * fract(dot(gl_FragCoord.xy, vec2(0.0671, 0.00584)))) - 0.5;
    write(graded(colour) + grain / 255.0, 1.0);
}
#endif
