// The hub closes on a level: each pixel goes dark once the cut-off passes its value in the transition picture.
// A boss level's wipe wavers as it closes.
uniform sampler2D _TransitionTex;
uniform float _Cutoff = 0.0;
uniform float _Distort = 0.0;

const vec2 StageSize = vec2(352.0, 198.0);

void main()
{
    vec2 pixel = floor(uv * StageSize) / StageSize;
    float waver = _Distort * _Cutoff * 0.02 * sin(pixel.y * 60.0 + _Cutoff * 25.0);
    vec4 scene = texture(_MainTex, vec2(uv.x + waver, uv.y));
    float value = texture(_TransitionTex, pixel).r;
    fragColor = value < _Cutoff ? vec4(0.0, 0.0, 0.0, 1.0) : scene;
}
