// Draws a dance window's picture. The window shows the middle of the source, as much of it as its scale asks for, with
// the view inside moved, turned and zoomed, what lies outside in the background colour, and a flash along its rim.
uniform vec4 _BackgroundColor = vec4(0.0, 0.0, 0.0, 1.0);
uniform vec4 _BorderColor = vec4(0.0);

// The part of the source the window spans, per axis: 1 for all of it.
uniform float _WindowScaleX = 1.0;
uniform float _WindowScaleY = 1.0;

// The view within the window: the offset in window lengths, the angle in radians and the zoom.
uniform float _PosX = 0.0;
uniform float _PosY = 0.0;
uniform float _Angle = 0.0;
uniform float _Scale = 1.0;

// (width / height) / (16 / 9) of the window, so that a turn keeps its shape in a window of another shape.
uniform float _ExtraRatio = 1.0;

const vec2 StageSize = vec2(352.0, 198.0);
const float RimWidth = 2.0;

vec4 picture()
{
    vec2 shape = vec2(16.0 / 9.0 * _ExtraRatio, 1.0);
    mat2 turn = mat2(cos(_Angle), sin(_Angle), -sin(_Angle), cos(_Angle));
    vec2 view = turn * ((uv - 0.5) * shape / max(_Scale, 0.0001)) / shape + vec2(_PosX, _PosY);
    vec2 place = 0.5 + view * vec2(_WindowScaleX, _WindowScaleY);
    bool outside = any(greaterThan(abs(place - 0.5), vec2(0.50001)));
    return outside ? premultiply(_BackgroundColor) : texture(_MainTex, place);
}

void main()
{
    vec2 inset = min(uv, 1.0 - uv) * StageSize;
    float rim = min(inset.x, inset.y) < RimWidth ? 1.0 : 0.0;
    vec4 border = premultiply(_BorderColor) * rim;
    fragColor = border + picture() * (1.0 - border.a);
}
