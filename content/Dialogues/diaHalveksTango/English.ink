INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
MrHalvekTango: Young doctor. The dance I promised you.
MrsHalvekTango: I lead. He thinks he does.
-> END

=== Ending
MrHalvekTango_happy: My hip held. Fifty years, and she still leads.
MrsHalvekTango_happy: Somebody has to.
-> END
