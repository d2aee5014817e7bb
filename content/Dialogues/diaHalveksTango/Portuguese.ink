INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
MrHalvekTango: Jovem doutora. A dança que lhe prometi.
MrsHalvekTango: Quem conduz sou eu. Ele acha que é ele.
-> END

=== Ending
MrHalvekTango_happy: O quadril aguentou. Cinquenta anos, e ela ainda conduz.
MrsHalvekTango_happy: Alguém tem que conduzir.
-> END
