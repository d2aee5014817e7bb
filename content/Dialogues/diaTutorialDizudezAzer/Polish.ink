INCLUDE CVFunctions.ink
VAR type = "Active"

=== NoMusic
Zud: Stażysta! Serce pana Halveka swinguje. Długo, krótko, długo, krótko, jak w tańcu. Ja też tańczę, wiesz?
-> END

=== OnMusic
Zud: Uderzenia się przechylają: w każdej parze długie, potem krótkie. Nie walcz z tym; licz numery i naciśnij na siedem.
-> END

=== FirstHitPerfect
~ setDialogueType("Passive")
Zud_happy: Swing i trafienie! Jeszcze dwa.
-> END

=== Phase1_1Hit
~ setDialogueType("Passive")
Zud_happy: To jest swing. Jeszcze dwa.
-> END

=== Phase1_2Hit
~ setDialogueType("Passive")
CorvelleNurse: Dwa. Zostało jedno.
-> END

=== FirstMissCompletely
~ setDialogueType("Passive")
Zud: Siódemka minęła. Przy swingu przychodzi trochę później: idź za numerami aż do siedmiu.
-> END

=== Interlude1
Zud: Trzy! Teraz puls zaczyna się uderzenie później. Dalej się przechyla, a siedem to dalej siedem.
-> END

=== Interlude2
Zud: I jeszcze trzy! Potknięcie czy dwa, ale każdy tancerz czasem nadepnie na palec. Halvekowie czekają.
-> END

=== Interlude2NoMisses
Zud_happy: Ani jednego nadepniętego palca! Idź, Halvekowie trzymają dla ciebie taniec.
-> END
