INCLUDE CVFunctions.ink
VAR type = "Active"
VAR P1ControlName = "la barra espaciadora"
VAR P2ControlName = "la mitad derecha del teclado"
VAR AnyControlName = "cualquier tecla"
VAR TopStripColor = "#7FB8E8"
VAR BottomStripColor = "#E88FC4"

=== expoTwoPlayer0
Zud_happy: ¡Hola, visitante! Soy el doctor Zud, y en esta planta todo va al ritmo.
Zud: Aquí solo necesitas una tecla: {P1ControlName}. Prometido.
-> END

=== expoTwoPlayer0NoInput
~ setDialogueType("Passive")
Zud: Venga, pulsa {AnyControlName}. Todo el mundo lo hace. Da un gustito...
-> END

=== expoTwoPlayer1
Zud: Aquí tenemos un paciente. Su corazón late siete veces, y el séptimo latido necesita una ayudita.
Zud: Cuando llegue el séptimo latido, pulsa {P1ControlName}. Justo en él.
CorvelleNurse: Yo cuento por ti. Tú escucha.
-> END

=== expoTwoPlayer01Nurse
~ setDialogueType("Passive")
CorvelleNurse: Uno, dos, tres, cuatro, cinco, seis... ¡pulsa!
-> END

=== expoTwoPlayer1Perfect
~ setDialogueType("Passive")
Zud_happy: ¡Clavado! ¿Seguro que no has trabajado aquí antes? ¡Otra vez!
-> END

=== expoTwoPlayer1Miss
~ setDialogueType("Passive")
Zud: ¡Casi! Espera al séptimo latido. La enfermera cuenta del uno al seis; tú pulsas en el siete.
-> END

=== expoTwoPlayer1NoInput
~ setDialogueType("Passive")
Zud: Ahí se ha ido el séptimo latido. Pulsa {P1ControlName} la próxima vez que pase.
-> END

=== expoTwoPlayer2
~ setDialogueType("Passive")
Zud: ¡Bien! Otra igual. Siete, y pulsa.
-> END

=== expoTwoPlayer3
~ setDialogueType("Passive")
Zud_happy: ¡Genial! El letrero de arriba te dice si has ido pronto o tarde.
-> END

=== expoTwoPlayer4
~ setDialogueType("Passive")
Zud: Precioso. La enfermera está a punto de dejar de contar. Lleva tú la cuenta de cabeza.
-> END

=== expoTwoPlayer5
~ setDialogueType("Passive")
Zud_happy: ¡Sin ayuda de nadie! Va como un reloj. Vamos a buscarte un paciente de verdad.
-> END

=== expoTwoPlayerEveryBeat
~ setDialogueType("Passive")
Zud_surprised: ¡Trata bien al teclado! No en todos los latidos. Solo en el séptimo.
-> END

=== expoTwoPlayerEveryBeat2
~ setDialogueType("Passive")
Zud_angry: Es un corazón, no un juego de aplastar topos. Una pulsación, en el séptimo. Tú puedes.
-> END
