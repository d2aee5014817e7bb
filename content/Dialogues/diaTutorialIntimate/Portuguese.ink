INCLUDE CVFunctions.ink
VAR type = "Active"

=== Tutorial0
Veduz: Boa noite, residente. Antes de conhecer o paciente de hoje, uma revisão rapidinha.
Veduz_happy: Aqui os corações batem sete vezes seguidas, e na sétima precisam de uma mão sua.
-> END

=== Tutorial1
Veduz: Este é o nosso paciente. Ele está nervoso: alguém vem visitá-lo daqui a pouco.
Veduz: Deixe o pulso correr pela fileira e aperte na sétima batida. A enfermeira vai contar.
-> END

=== Tutorial1Nurse
~ setDialogueType("Passive")
CorvelleNurse: Um, dois, três, quatro, cinco, seis... aperte!
-> END

=== Tutorial1Perfect
~ setDialogueType("Passive")
Veduz_happy: De primeira! As bochechas dele ficaram coradas. De novo.
-> END

=== Tutorial1Miss
~ setDialogueType("Passive")
Veduz: Quase. Olhe os números em cima da fileira: aperte quando o pulso chegar no sete.
-> END

=== Tutorial1NoInput
~ setDialogueType("Passive")
Veduz: A sétima batida passou. Aperte quando ela voltar.
-> END

=== Tutorial2
~ setDialogueType("Passive")
~ runLevelMethod("ShowRowX")
Veduz: Boa. Às vezes um coração pula batidas. Olhe: agora a quinta e a sexta ficam em silêncio, e você continua contando mesmo assim.
-> END

=== Tutorial4
~ setDialogueType("Passive")
Veduz_happy: Viu? Batida silenciosa também conta. A sétima continua sendo a sétima.
-> END

=== Tutorial5
~ setDialogueType("Passive")
Veduz_happy: Perfeito. Agora vá vê-lo; acho que a visita dele já chegou.
-> END
