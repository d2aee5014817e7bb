void main()
{
    placeVertex(vertexPosition);
}
