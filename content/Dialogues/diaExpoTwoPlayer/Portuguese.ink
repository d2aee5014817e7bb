INCLUDE CVFunctions.ink
VAR type = "Active"
VAR P1ControlName = "a barra de espaço"
VAR P2ControlName = "a metade direita do teclado"
VAR AnyControlName = "qualquer tecla"
VAR TopStripColor = "#7FB8E8"
VAR BottomStripColor = "#E88FC4"

=== expoTwoPlayer0
Zud_happy: Ah, gente nova no plantão! Boas-vindas à ala. Eu sou o Dr. Zud.
Zud: Os corações dos nossos pacientes esqueceram como marcar o compasso. Você vai ajudá-los a lembrar, com um botão só.
-> END

=== expoTwoPlayer0NoInput
~ setDialogueType("Passive")
Zud: Ainda está aí? Aperte {AnyControlName} para continuar. Não morde. Quase nunca.
-> END

=== expoTwoPlayer1
Zud: Lá vem o nosso primeiro paciente. Escute o coração dele: bate sete vezes, e na sétima precisa de um empurrãozinho.
[1P] Zud: Quando a sétima batida chegar, aperte {P1ControlName}. Nem antes, nem depois. Bem nela.
[2P] Zud: Vocês dois dividem esta fileira. O <color={TopStripColor}>jogador de cima</color> começa: aperte na sétima batida.
CorvelleNurse: Eu vou contando em voz alta. Um, dois, três... é só acompanhar.
-> END

=== expoTwoPlayer01Nurse
~ setDialogueType("Passive")
CorvelleNurse: Um, dois, três, quatro, cinco, seis... e aperte!
-> END

=== expoTwoPlayer1Perfect
~ setDialogueType("Passive")
Zud_happy: Bem na sétima! Você leva jeito. De novo!
-> END

=== expoTwoPlayer1Miss
~ setDialogueType("Passive")
Zud: Quase! O coração quer o aperto <bold>na</bold> sétima batida. Conte com a enfermeira: de um a seis, e aperte.
-> END

=== expoTwoPlayer1NoInput
~ setDialogueType("Passive")
Zud: Lá se foi a sétima batida. Aperte {P1ControlName} quando ela passar de novo.
-> END

=== expoTwoPlayer2
~ setDialogueType("Passive")
Zud: Boa. O pulso desce pela fileira, e a sétima batida é sua. Mais uma vez.
-> END

=== expoTwoPlayer3
~ setDialogueType("Passive")
[1P] Zud_happy: Isso aí! Se foi cedo ou tarde, a placa lá em cima avisa. Continue.
[2P] Zud_happy: Agora, <color={BottomStripColor}>jogador de baixo</color>, a fileira é sua. Mesma regra: a sétima batida.
-> END

=== expoTwoPlayer4
~ setDialogueType("Passive")
Zud: Lindo. A enfermeira vai parar de contar logo, então comece a contar de cabeça.
-> END

=== expoTwoPlayer5
~ setDialogueType("Passive")
Zud_happy: Sem ajuda nenhuma! Está batendo como um relógio. Acho que já dá pra encarar uma ala de verdade.
-> END

=== expoTwoPlayerEveryBeat
~ setDialogueType("Passive")
Zud_surprised: Opa, opa! Não em toda batida! Só na sétima. Isso é um coração, não uma bateria.
-> END

=== expoTwoPlayerEveryBeat2
~ setDialogueType("Passive")
Zud_angry: De novo o solo de bateria? Um aperto. Na sétima. Eu acredito em você. Quase sempre.
-> END
