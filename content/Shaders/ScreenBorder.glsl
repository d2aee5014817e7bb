// A glow along the picture's edges, in three steps of whole stage pixels.
uniform vec4 _BorderColor = vec4(0.0);

const vec2 StageSize = vec2(352.0, 198.0);
const float StepWidth = 2.0;
const float Steps = 3.0;

void main()
{
    vec2 inset = min(uv, 1.0 - uv) * StageSize;
    float strength = max(0.0, 1.0 - floor(min(inset.x, inset.y) / StepWidth) / Steps);
    vec4 border = premultiply(_BorderColor) * strength * strength;
    fragColor = border + texture(_MainTex, uv) * (1.0 - border.a);
}
