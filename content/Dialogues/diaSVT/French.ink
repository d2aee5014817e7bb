INCLUDE CVFunctions.ink
VAR type = "Passive"

// Le cœur de Tavo s'emballe ; dans l'accalmie de la chanson, la docteure le calme.

=== Interlude
HoodieBoy: Docteure, la salle tourne. Elle tourne, la salle ?
Veduz: La salle va très bien. Ton cœur est à deux cents. Expire, doucement.
HoodieBoy: <whisper>Expirer... doucement...</whisper> D'accord. Ça ralentit.
Veduz_happy: Bien. Maintenant, garde sa cadence. Encore un tour.
-> END
