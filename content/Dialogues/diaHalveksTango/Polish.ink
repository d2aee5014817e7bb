INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
MrHalvekTango: Młoda pani doktor. Taniec, który pani obiecałem.
MrsHalvekTango: Prowadzę ja. On myśli, że on.
-> END

=== Ending
MrHalvekTango_happy: Biodro wytrzymało. Pięćdziesiąt lat, a ona wciąż prowadzi.
MrsHalvekTango_happy: Ktoś musi.
-> END
