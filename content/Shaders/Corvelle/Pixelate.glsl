// Coarsens the picture about its centre, from stage pixels upwards, and lays another over it.
#include "Shaders/LensKit/Common"
uniform vec4 _ScreenSize = vec4(352.0, 198.0, 0.0, 0.0);
uniform float _Offset = 0.0;
uniform float _PixelateBg = 1.0;
uniform sampler2D _OverlayTex;

const float GrowthPerStep = 2.0;

void main()
{
    vec2 blocks = _ScreenSize.xy / floor(1.0 + max(_Offset, 0.0) * GrowthPerStep);
    vec2 coarse = (floor((uv - 0.5) * blocks) + 0.5) / blocks + 0.5;
    vec4 overlay = texture(_OverlayTex, uv);
    fragColor = overlay + texture(_MainTex, mix(uv, coarse, _PixelateBg)) * (1.0 - overlay.a);
}
