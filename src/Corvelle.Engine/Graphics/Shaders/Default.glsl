#pragma main_texture_slots

void main()
{
    fragColor = mainTexel(uv) * tint;
}
