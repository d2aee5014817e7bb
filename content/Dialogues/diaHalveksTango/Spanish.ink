INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
MrHalvekTango: Joven doctora. El baile que le prometí.
MrsHalvekTango: Guío yo. Él cree que guía él.
-> END

=== Ending
MrHalvekTango_happy: La cadera aguantó. Cincuenta años, y ella sigue guiando.
MrsHalvekTango_happy: Alguien tiene que hacerlo.
-> END
