// The light that reaches a surface.
#include "Shared/Fragment.glsl"

#ifdef SHADOWED
uniform sampler2DArrayShadow uShadowMaps;
#endif
#ifdef PROBE
uniform samplerCube uReflection;
#endif

// 1 in the sun, 0 in shadow.
float sunVisibility(vec3 normal)
{
#ifdef SHADOWED
    float metres = length(vOffset);
    int cascade = int(dot(step(uCascadeEnds, vec4(metres)), vec4(1.0)));

    // Looking up a point just off the surface keeps the surface from shading itself.
    vec3 lifted = vOffset + (normal * 1.8 + uToSun.xyz) * uCascadeTexels[cascade];
    vec3 onMap = (uOffsetToShadow[cascade] * vec4(lifted, 1.0)).xyz;
    vec4 lookup = vec4(onMap.xy * 0.5 + 0.5, float(cascade), onMap.z);
#ifdef SOFT_SHADOWS
    vec4 across = vec4(0.8, 0.35, 0.0, 0.0) / float(textureSize(uShadowMaps, 0).x);
    vec4 along = vec4(-across.y, across.x, 0.0, 0.0);
    float lit = 0.25 * (texture(uShadowMaps, lookup + across) + texture(uShadowMaps, lookup - across)
        + texture(uShadowMaps, lookup + along) + texture(uShadowMaps, lookup - along));
#else
    float lit = texture(uShadowMaps, lookup);
#endif
    return mix(lit, 1.0, smoothstep(0.7 * uShadowDistance, uShadowDistance, metres));
#else
    return 1.0;
#endif
}

vec3 pointLight(vec3 normal)
{
    vec3 light = vec3(0.0);
#ifdef POINT_LIGHTS
    for (int i = 0; i < 4; i++)
    {
        vec3 toLight = uPointOffsets[i].xyz - vOffset;
        float squared = max(dot(toLight, toLight), 1e-6);
        float reach = saturate(1.0 - squared * uPointOffsets[i].w);
        light += uPointColours[i].rgb * reach * reach * saturate(dot(normal, toLight) * inversesqrt(squared) * 0.8 + 0.2);
    }
#endif
    return light;
}

// Colours are display values, so direct light rises steeply out of the shade and levels off, as the eye sees it.
vec3 lightOn(vec3 normal, float sun)
{
    float facing = saturate(dot(normal, uToSun.xyz));
    vec3 ambient = mix(uAmbientGround.rgb, uAmbientSky.rgb, normal.y * 0.5 + 0.5);

    // One side of the sky is the brighter, or every facet of a shaded wall would look the same.
    ambient *= 1.0 + 0.2 * dot(normal.xz, vec2(0.45, -0.89)) + 0.14 * dot(normal.xz, vec2(-uToSun.z, uToSun.x));
    vec3 direct = uSun.rgb * (0.72 * sun * facing * (1.5 - 0.5 * facing));
    return ambient + direct + uFill.rgb * saturate(dot(normal, uToFill.xyz) * 0.7 + 0.3) + pointLight(normal);
}

// Bright light pales a colour instead of clipping it, so that sunlit snow keeps its facets.
vec3 withoutClipping(vec3 colour)
{
    vec3 excess = max(colour - 0.78, 0.0);
    return colour - excess + excess / (1.0 + excess * 3.6);
}

vec3 mirrored(vec3 direction)
{
#ifdef PROBE
    return texture(uReflection, direction).rgb;
#else
    return skyColour(direction);
#endif
}

// The sun's mirror image, wider for a smaller sharpness.
vec3 glint(vec3 reflected, float sharpness)
{
    return uSun.rgb * exp2((dot(reflected, uToSun.xyz) - 1.0) * sharpness);
}
