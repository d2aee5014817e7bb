// Wisps that rise from the shape of a sprite.
uniform sampler2D _Reference;
uniform vec4 _Region = vec4(0.0, 0.0, 1.0, 1.0);  // the sprite within its texture: corner and size
uniform float _TimeU = 0.0;

const int Steps = 6;
const float Reach = 0.18;

void main()
{
    float density = 0.0;
    for (int i = 0; i < Steps; i++)
    {
        float age = float(i) / float(Steps);
        vec2 source = uv + vec2(sin(uv.y * 26.0 - _TimeU * 5.0 + age * 4.0) * 0.2, -Reach) * age;
        float inside = float(source == clamp(source, 0.0, 1.0));
        density += inside * texture(_Reference, _Region.xy + source * _Region.zw).a * (1.0 - age);
    }

    float curl = 0.65 + 0.35 * sin(uv.y * 40.0 - _TimeU * 7.0 + sin(uv.x * 13.0 + _TimeU) * 2.0);
    fragColor = vec4(clamp(density * curl * 2.0 / float(Steps), 0.0, 1.0));
}
