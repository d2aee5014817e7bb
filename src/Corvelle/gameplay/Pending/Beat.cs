namespace Corvelle;

public partial class Beat : CVClass
{
    public int rowID;

    public virtual void Update()
    {
    }

    public virtual void LateUpdate()
    {
    }
}
