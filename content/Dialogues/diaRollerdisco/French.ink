INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
MrsHalvek: En voiture, mon chéri. Le dernier train pour les salles de bal.
MrHalvek: Tu as dit ça en mille neuf cent cinquante-huit.
MrsHalvek_happy: Et tu as quand même raté le pas.
-> END

=== Ending
MrHalvek_happy: Demain, même heure ?
MrsHalvek_happy: Même train. [smallPause]Même place.
-> END
