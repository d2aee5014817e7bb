// A broken stream: tiles of the picture slip, coarsen and lose their colours' register.
#include "Shaders/LensKit/Common"
uniform float _Strength = 1.0;

void main()
{
    float amount = abs(_Strength);
    float moment = tick(6.0);
    vec2 pixel = uv * stageSize();
    vec2 tile = floor(pixel / (hash(pixel / 44.0, moment) < 0.5 ? 22.0 : 11.0));
    if (hash(tile, moment + 1.0) >= amount * 0.42)
    {
        fragColor = texture(_MainTex, uv);
        return;
    }

    vec2 slip = (vec2(hash(tile, moment + 2.0), hash(tile, moment + 3.0)) - 0.5) * vec2(18.0, 9.0) * _Strength;
    float block = hash(tile, moment + 4.0) < 0.5 ? 5.5 : 2.75;
    vec2 place = ((floor(pixel / block) + 0.5) * block + slip) / stageSize();
    vec4 color = splitColors(place, vec2(step(0.7, hash(tile, moment + 5.0)) * block / stageSize().x, 0.0));
    fragColor = withColor(color, color.rgb * (0.8 + 0.5 * hash(tile, moment + 6.0)));
}
