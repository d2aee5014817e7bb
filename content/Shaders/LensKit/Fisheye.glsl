// Bulges the picture above a distortion of 0.5, and pinches it below.
#include "Shaders/LensKit/Common"
uniform float _Distortion = 0.5;

void main()
{
    vec2 shape = normalize(stageSize()) * 2.0;
    float reach = max(length((uv - 0.5) * shape), 0.0001); // 1 in the corners
    float bend = (_Distortion - 0.5) * 2.0;
    float angle = max(1.45 * tanh(abs(bend) * 0.95), 0.001);

    // A bulge keeps the corners in place and a pinch the top and bottom, so that neither looks beyond the picture for long.
    float edge = shape.y / 2.0;
    float source = bend > 0.0 ? tan(reach * angle) / tan(angle) : atan(reach * tan(angle)) * edge / atan(edge * tan(angle));
    fragColor = texture(_MainTex, 0.5 + (uv - 0.5) * source / reach);
}
