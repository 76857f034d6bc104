// What holds for a whole picture. Positions in shaders are offsets from the viewer, in metres along the world's axes.
layout(std140) uniform Frame
{
    mat4 uOffsetToClip;
    mat4 uGrading;
    mat4 uOffsetToShadow[4];
    vec4 uCascadeEnds;
    vec4 uCascadeTexels;
    vec3 uEye;              // The viewer on the ground's own grid: add an offset to it for patterns that stay put.
    float uTime;            // Seconds since the scene loaded.
    vec2 uPixelSize;
    float uShadowDistance;
    float uBonesPerVertex;
    vec4 uToSun;
    vec4 uSun;
    vec4 uToFill;
    vec4 uFill;
    vec4 uAmbientSky;
    vec4 uAmbientGround;
    vec4 uFog;              // The horizon's colour, and the density.
    vec4 uDepthTint;
    vec4 uToGlow;           // w: the metres over which the nearest air is clearer.
    vec4 uGlow;
    vec4 uZenith;
    vec4 uPointOffsets[4];  // w is one over the squared range.
    vec4 uPointColours[4];
};

uniform mat4 uModel;
uniform vec4 uPass;         // Where things start to dissolve, the share lost per metre, a factor on depth, 1 behind them all.
uniform sampler2D uNoise;

#ifdef VERTEX
#define VARYING out
#else
#define VARYING in
#endif

float saturate(float value)
{
    return clamp(value, 0.0, 1.0);
}

// Four unrelated values from 0 to 1 that change about once per unit.
vec4 noise(vec2 at)
{
    return textureLod(uNoise, at / 128.0, 0.0);
}
