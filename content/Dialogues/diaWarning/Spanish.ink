INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Slam
Dode: ¡Bip! Una cosa antes de tu turno, doc.
Dode_surprised: Hay médicos que aporrean el botón como si les debiera dinero.
Dode: Aporrear es lento. La mano sale tarde, cae tarde, y el latido ya ha pasado.
-> END

=== Tap
Dode_happy: Mejor dale un toque: una pulsación ligera y rápida, justo en el séptimo latido.
Dode: Venga, toca cualquier tecla. Te demostraré que la he oído.
Dode_happy: Manos suaves, corazones firmes. ¡A la planta!
-> END
