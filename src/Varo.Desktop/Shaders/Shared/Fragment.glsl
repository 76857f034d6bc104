// The start and the end of most fragment stages.
#include "Shared/Haze.glsl"

uniform sampler2D _MainTex;
uniform float _Cutoff = 0.0;
uniform float _Fog = 1.0;

out vec4 fragment;

// Pictures are stored premultiplied.
vec4 picture(sampler2D source, vec2 uv)
{
    vec4 texel = texture(source, uv);
    return vec4(texel.rgb / max(texel.a, 1e-3), texel.a);
}

vec4 surfaceColour()
{
    vec4 colour = vColour;
#ifdef TEXTURED
    colour *= picture(_MainTex, vUv);
#endif
#ifdef CUTOUT
    if (colour.a < _Cutoff)
    {
        discard;
    }
#endif
    return colour;
}

// The tilt of the flat facet under the fragment, on the viewer's side.
vec3 facetNormal()
{
    vec3 normal = normalize(cross(normalize(dFdy(vOffset)), dFdx(vOffset)));
    return dot(normal, vOffset) > 0.0 ? -normal : normal;
}

// Always on the viewer's side of the surface.
vec3 surfaceNormal()
{
#ifdef FACETED
    return facetNormal();
#else
    return normalize(gl_FrontFacing ? vNormal : -vNormal);
#endif
}

vec3 graded(vec3 colour)
{
    return (uGrading * vec4(colour, 1.0)).rgb;
}

// Writes a colour as it is.
void write(vec3 colour, float alpha)
{
    alpha = saturate(alpha);
    fragment = vec4(clamp(colour, 0.0, 2.0) * alpha, alpha);
#ifdef ADDITIVE
    fragment.a = 0.0;
#endif
}

// How much of the near picture is left this far away: it dissolves towards the far clip.
float nearPresence(float metres)
{
    return smoothstep(0.0, 1.0, 1.0 - (metres - uPass.x) * uPass.y);
}

// Writes a colour as it is seen through the haze, dissolving towards the far clip, and graded.
void finish(vec3 colour, float alpha)
{
    float metres = length(vOffset);
    float haze = hazeAmount(vOffset, metres) * _Fog;
    float presence = uPass.w > 0.0 ? 1.0 : nearPresence(metres);
#if defined(ADDITIVE)
    write(mat3(uGrading) * colour, saturate(alpha) * (1.0 - haze) * presence);
#elif defined(BLENDED)
    write(graded(throughHaze(colour, vOffset / metres, haze)), saturate(alpha) * presence);
#else
    write(graded(throughHaze(colour, vOffset / metres, haze)), presence);
#endif
}
