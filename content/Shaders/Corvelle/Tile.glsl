// Repeats the picture in a grid, and zooms into each copy.
#include "Shaders/LensKit/Common"
uniform float _TileX = 1.0;
uniform float _TileY = 1.0;
uniform float _Zoom = 1.0;
uniform float _OffsetX = 0.0;
uniform float _OffsetY = 0.0;

void main()
{
    vec2 inTile = fract(uv * vec2(_TileX, _TileY));
    float zoom = abs(_Zoom) < 0.0001 ? 0.0001 : _Zoom;
    fragColor = texture(_MainTex, fract((inTile - 0.5) / zoom + 0.5 + vec2(_OffsetX, _OffsetY)));
}
