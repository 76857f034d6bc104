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

float brightnessAt(float x, float y)
{
    return dot(at(vec2(x, y)), vec3(0.3, 0.59, 0.11));
}

void main()
{
    float rising = brightnessAt(0.5, 0.5) - brightnessAt(-0.5, -0.5);
    float falling = brightnessAt(-0.5, 0.5) - brightnessAt(0.5, -0.5);
    vec2 along = vec2(rising + falling, falling - rising);
    along = clamp(along / (min(abs(along.x), abs(along.y)) + 0.03), -3.0, 3.0) * 0.4;
    fragment = vec4(0.5 * (at(along) + at(-along)), 1.0);
}
#endif
