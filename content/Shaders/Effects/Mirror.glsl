uniform float _Repeat = 6.0;
uniform float _Offset = 0.0;
uniform float _Roll = 0.0;
uniform float _Symmetry = 1.0;

void main()
{
    vec2 aspect = vec2(_MainTexSize.x / _MainTexSize.y, 1.0);
    vec2 place = (uv - 0.5) * aspect;
    float wedge = 6.2831853 / _Repeat;
    float angle = mod(atan(place.y, place.x) + _Roll, wedge);
    if (_Symmetry > 0.5)
        angle = min(angle, wedge - angle);

    // What would lie outside the picture is reflected back into it.
    vec2 source = vec2(cos(angle + _Offset), sin(angle + _Offset)) * length(place) / aspect + 0.5;
    fragColor = texture(_MainTex, 1.0 - abs(1.0 - mod(source, 2.0)));
}
