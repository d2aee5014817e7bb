INCLUDE CVFunctions.ink
VAR type = "Active"

=== Tutorial0
Veduz: Buenas noches, residente. Antes de conocer al paciente de esta noche, un repaso rápido.
Veduz_happy: Aquí los corazones laten siete veces seguidas, y en el séptimo latido te necesitan.
-> END

=== Tutorial1
Veduz: Este es nuestro paciente. Está nervioso: alguien está a punto de venir a verlo.
Veduz: Deja que el pulso recorra la fila y pulsa en el séptimo latido. La enfermera contará.
-> END

=== Tutorial1Nurse
~ setDialogueType("Passive")
CorvelleNurse: Uno, dos, tres, cuatro, cinco, seis... ¡pulsa!
-> END

=== Tutorial1Perfect
~ setDialogueType("Passive")
Veduz_happy: ¡A la primera! Se le han subido los colores. Otra vez.
-> END

=== Tutorial1Miss
~ setDialogueType("Passive")
Veduz: Casi. Fíjate en los números de encima de la fila: pulsa cuando el pulso llegue al siete.
-> END

=== Tutorial1NoInput
~ setDialogueType("Passive")
Veduz: Se ha pasado el séptimo latido. Pulsa cuando vuelva.
-> END

=== Tutorial2
~ setDialogueType("Passive")
~ runLevelMethod("ShowRowX")
Veduz: Bien. A veces un corazón se salta latidos. Mira: ahora el quinto y el sexto se callan, y tú sigues contando igual.
-> END

=== Tutorial4
~ setDialogueType("Passive")
Veduz_happy: ¿Lo ves? Los latidos mudos también cuentan. El séptimo sigue siendo el séptimo.
-> END

=== Tutorial5
~ setDialogueType("Passive")
Veduz_happy: Perfecto. Ahora ve a verlo; creo que su visita ya ha llegado.
-> END
