// The inputs and outputs of the vertex stage. A shader's main calls emit(place(aPosition)), moving either as it likes.
#include "Shared/Frame.glsl"

uniform vec4 _Color = vec4(1.0);
uniform vec4 _Tiling = vec4(1.0, 1.0, 0.0, 0.0);

VARYING vec3 vOffset;
VARYING vec4 vColour;
VARYING vec2 vUv;
#ifndef FACETED
VARYING vec3 vNormal;
#endif

#ifdef VERTEX
layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec4 aColour;
layout(location = 3) in vec2 aUv;

#ifdef SKINNED
layout(location = 4) in vec4 aBones;
layout(location = 5) in vec4 aBoneShares;
uniform mat4 uBones[64];

mat4 skin()
{
    vec4 shares = aBoneShares * step(vec4(1.0, 2.0, 3.0, 4.0), vec4(uBonesPerVertex));
    shares /= dot(shares, vec4(1.0));
    return uBones[int(aBones.x)] * shares.x + uBones[int(aBones.y)] * shares.y
        + uBones[int(aBones.z)] * shares.z + uBones[int(aBones.w)] * shares.w;
}
#endif

#ifdef INSTANCED
layout(location = 6) in vec3 aInstancePosition;
layout(location = 7) in vec4 aInstanceRotation;
layout(location = 8) in vec3 aInstanceScale;
layout(location = 9) in vec4 aInstanceColour;

vec3 turnWithInstance(vec3 v)
{
    return v + 2.0 * cross(aInstanceRotation.xyz, cross(aInstanceRotation.xyz, v) + aInstanceRotation.w * v);
}
#endif

// From the mesh's space to an offset from the viewer.
vec3 place(vec3 position)
{
#ifdef SKINNED
    position = (skin() * vec4(position, 1.0)).xyz;
#endif
#ifdef INSTANCED
    position = aInstancePosition + turnWithInstance(position * aInstanceScale);
#endif
    return (uModel * vec4(position, 1.0)).xyz;
}

vec3 placeNormal(vec3 normal)
{
#ifdef SKINNED
    normal = mat3(skin()) * normal;
#endif
#ifdef INSTANCED
    normal = turnWithInstance(normal / max(aInstanceScale, 1e-4));
#endif
    mat3 axes = mat3(uModel);
    return axes * (normal / vec3(dot(axes[0], axes[0]), dot(axes[1], axes[1]), dot(axes[2], axes[2])));
}

void emit(vec3 offset)
{
    vOffset = offset;
    vUv = aUv * _Tiling.xy + _Tiling.zw;
    vColour = aColour * _Color;
#ifdef INSTANCED
    vColour *= aInstanceColour;
#endif
#ifndef FACETED
    vNormal = placeNormal(aNormal);
#endif

#ifdef SCREEN_SPACE
    vOffset = vec3(0.0, 0.0, 1e-3);
    gl_Position = vec4(offset.xy * 2.0, 0.5, 1.0);
#else
    gl_Position = uOffsetToClip * vec4(offset, 1.0);
    gl_Position.z *= uPass.z;
#endif
#ifndef DEPTH_FROM_ZERO
    gl_Position.z = 2.0 * gl_Position.z - gl_Position.w;
#endif
}
#endif
