// Tufts of grass. Every blade of the mesh lies at the origin, with its cell and its layer in its colour.
#include "Shared/Vertex.glsl"

VARYING vec3 vGroundNormal;

#ifdef VERTEX
uniform sampler2D _ColorMap;
uniform sampler2D _NoiseMap;        // Red is how much grows.
uniform sampler2D _GroundHeightMap; // Sixteen bits in red and green.
uniform vec4 _GroundGrid = vec4(0.0, 0.0, 10.0, 2048.0);    // The ground's corner, its cell, and the span of the heights.
uniform vec4 _ChunkOffset = vec4(0.0);                      // The patch's place within its tile, and the tile.
uniform float _Distance = 100.0;
uniform float _PlayerWind = 1.0;

const float TILE = 512.0;

float heightAt(ivec2 point)
{
    return dot(texelFetch(_GroundHeightMap, point, 0).rg, vec2(256.0, 1.0) / 257.0) * _GroundGrid.w;
}

void main()
{
    vec3 slot = floor(aColour.rgb * 255.0 + 0.5);
    vec2 inTile = _ChunkOffset.xy * TILE + slot.xy;
    vec4 chance = texelFetch(uNoise, ivec2(inTile + slot.z * vec2(17.0, 29.0)) & 127, 0);
    vec2 jitter = chance.xy * 0.99;

    // The same two facets to a cell as the ground has, so that the tufts stand exactly on it.
    vec2 tileCorner = (_ChunkOffset.zw * TILE - _GroundGrid.xy) / _GroundGrid.z;
    vec2 onGrid = fract(tileCorner) + (inTile + jitter) / _GroundGrid.z;
    ivec2 cell = ivec2(onGrid);
    vec2 within = fract(onGrid);
    bool right = within.x > within.y;
    float near = heightAt(cell);
    float far = heightAt(cell + 1);
    float third = heightAt(cell + (right ? ivec2(1, 0) : ivec2(0, 1)));
    vec2 rise = right ? vec2(third - near, far - third) : vec2(far - third, third - near);
    vec3 root = place(vec3(slot.x + jitter.x, near + dot(rise, within), slot.y + jitter.y));

    float clump = noise((inTile + _ChunkOffset.zw * TILE) * 0.13).r;
    float grows = step(chance.z + 0.01, texelFetch(_NoiseMap, cell, 0).r * (0.25 + 1.1 * clump));
    float size = grows * mix(0.6, 1.5, chance.w * clump + 0.3 * clump) * smoothstep(0.75 * _Distance, 0.4 * _Distance, length(root));
    vec2 across = vec2(cos(chance.w * 40.0), sin(chance.w * 40.0)) * aPosition.x * 0.6;
    float sway = 0.2 * _PlayerWind * sin(uTime * 2.1 + dot(inTile, vec2(0.21, 0.15))) * aPosition.y;
    emit(root + size * vec3(across.x + sway, aPosition.y + dot(rise, across) / _GroundGrid.z, across.y + sway));

    // Tinted as the ground under it is.
    vColour = vec4(_Color.rgb * texelFetch(_ColorMap, cell, 0).rgb * mix(vec3(0.68, 0.76, 0.72), vec3(1.4, 1.3, 1.0) + 0.25 * chance.x, aPosition.y), chance.y);
    vGroundNormal = normalize(vec3(-rise.x, _GroundGrid.z, -rise.y));
}
#else
#include "Shared/Lighting.glsl"

const float BLADES = 7.0;

void main()
{
    // The blades fan out from the middle of the tuft, each tapering to a tip of its own height.
    float blade = ((vUv.x - 0.5) / (0.45 + 0.55 * vUv.y) + 0.5) * BLADES;
    float height = 0.55 + 0.45 * fract(floor(blade) * 0.618 + vColour.a);
    if (blade < 0.0 || blade > BLADES || abs(fract(blade) * 2.0 - 1.0) > 1.0 - vUv.y / height)
    {
        discard;
    }

    finish(withoutClipping(vColour.rgb * lightOn(vGroundNormal, sunVisibility(vGroundNormal))), 1.0);
}
#endif
