// The picture's negative.
#include "Shaders/LensKit/Common"

void main()
{
    vec4 pixel = texture(_MainTex, uv);
    fragColor = withColor(pixel, pixel.a - pixel.rgb);
}
