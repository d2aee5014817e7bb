INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
HoodieBoy: <whisper>Psiu. Mirel. Lá vai bilhete.</whisper>
BrewinBarista: <whisper>Se for de sanduíche de novo, eu tô dormindo.</whisper>
-> END

=== Ending
BrewinBarista_happy: <whisper>...Boa noite, Tavo.</whisper>
HoodieBoy_happy: <whisper>Boa noite.</whisper>
-> END
