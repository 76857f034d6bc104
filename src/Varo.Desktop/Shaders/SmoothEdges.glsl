// Softens stair steps by blurring the finished picture along its edges.
#include "Shared/Vertex.glsl"

#ifdef VERTEX
void main()
{
    emit(place(aPosition));
}
#else
uniform sampler2D uScene;

out vec4 fragment;

vec3 at(vec2 pixels)
{
    return textureLod(uScene, (gl_FragCoord.xy + pixels) * uPixelSize, 0.0).rgb;
}

float brightnessAt(int x, int y)
{
    ivec2 pixel = clamp(ivec2(gl_FragCoord.xy) + ivec2(x, y), ivec2(0), ivec2(1.0 / uPixelSize - 0.5));
    return dot(texelFetch(uScene, pixel, 0).rgb, vec3(0.3, 0.59, 0.11));
}

void main()
{
    float rising = brightnessAt(1, 1) - brightnessAt(-1, -1);
    float falling = brightnessAt(-1, 1) - brightnessAt(1, -1);

    // Most pixels lie on no edge, and the filtered reads below are the costly part.
    if (abs(rising) + abs(falling) < 0.06)
    {
        discard;
    }

    vec2 along = vec2(rising + falling, falling - rising);
    along = clamp(along / (min(abs(along.x), abs(along.y)) + 0.03), -3.0, 3.0) * 0.4;
    fragment = vec4(0.5 * (at(along) + at(-along)), 1.0);
}
#endif
