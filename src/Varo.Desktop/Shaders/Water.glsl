// Lakes and the sea. Vertex alpha falls from 1 in deep water to 0 at the shore.
#include "Shared/Vertex.glsl"

#ifdef VERTEX
void main()
{
    emit(place(aPosition));
}
#else
#include "Shared/Lighting.glsl"

uniform vec3 _ShalowColor = vec3(0.45, 0.7, 0.9);

vec2 ripples(vec2 at, float metres)
{
    vec2 swell = noise(at * vec2(0.035, 0.06) + uTime * vec2(0.11, 0.19)).rg - 0.5;
    vec2 chop = noise(mat2(0.8, 0.6, -0.6, 0.8) * at * vec2(0.22, 0.4) - uTime * vec2(0.5, 0.35)).ba - 0.5;
    return swell * 0.16 / (1.0 + metres * 0.0008) + chop * 0.2 * saturate(1.0 - metres / 700.0);
}

// Not the sky's own clouds, but the ripples leave nobody able to tell.
vec3 withClouds(vec3 sky, vec3 direction, vec3 light)
{
    return mix(sky, light, 0.6 * smoothstep(0.55, 0.75, noise(direction.xz / (direction.y + 0.25) * 3.5).r));
}

void main()
{
    float metres = length(vOffset);
    vec3 view = vOffset / metres;
    vec2 slope = ripples(vOffset.xz + uEye.xz, metres);
    vec3 normal = normalize(vec3(slope.x, 1.0, slope.y));
    vec3 reflected = reflect(view, normal);
    reflected.y = abs(reflected.y);

    float sun = sunVisibility(vec3(0.0, 1.0, 0.0));
    vec3 light = min(lightOn(normal, sun), 1.1);
    vec3 shallows = vColour.rgb * light * vec3(1.1, 1.45, 1.1) + _ShalowColor * vec3(0.2, 0.3, 0.2);
    vec3 body = mix(shallows, vColour.rgb * light, saturate(vColour.a));
    float grazing = 1.0 - abs(dot(view, normal));
    vec3 colour = mix(body, withClouds(mirrored(reflected), reflected, light), 0.24 + 0.66 * grazing * grazing * grazing);
    colour += light * 0.16 * smoothstep(0.075, 0.09, slope.y + 0.4 * slope.x);
    colour += (glint(reflected, 900.0) * 1.2 + glint(reflected, 40.0) * 0.12) * sun;

    float foam = smoothstep(0.14, 0.08, vColour.a + slope.x * 0.6 + 0.02 * sin(uTime * 1.3));
    finish(withoutClipping(mix(colour, light * 0.95, foam * 0.8)), 1.0);
}
#endif
