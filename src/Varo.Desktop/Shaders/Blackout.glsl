// Darkens the picture from a moment on, without any help from the game.
#include "Shared/OnLens.glsl"

#ifndef VERTEX
#include "Shared/Fragment.glsl"

uniform float _FadeAmt = 0.0;       // The scene's time at which it starts, negated.
uniform float _FadeSpeed = 1.0;     // Per second.

void main()
{
    write(vColour.rgb, (uTime + _FadeAmt) * _FadeSpeed);
}
#endif
