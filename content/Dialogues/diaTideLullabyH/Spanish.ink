INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Start
HoodieBoy: <whisper>Pss. Mirel. Va una nota.</whisper>
BrewinBarista: <whisper>Si es otra vez de bocadillos, estoy dormida.</whisper>
-> END

=== Ending
BrewinBarista_happy: <whisper>...Buenas noches, Tavo.</whisper>
HoodieBoy_happy: <whisper>Buenas noches.</whisper>
-> END
