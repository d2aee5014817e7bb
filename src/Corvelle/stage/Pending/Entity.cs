namespace Corvelle;

public partial class Entity : InvisibleEntity;
