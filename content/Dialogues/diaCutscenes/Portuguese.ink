INCLUDE CVFunctions.ink
VAR type = "Passive"

// ---------------------------------------------------------------------------------------------------------------
// Ao lado da cama do Denno, na noite em que o coração dele foi consertado.

=== IntimatePassed_Goodnight
Girl_happy: Viu? Normal. A máquina que está dizendo.
CorvelleNurse: O horário de visita terminou. O horário de visita terminou.
Girl: Já vou! Deixei uma coisa pra você. Debaixo do travesseiro.
Boy: O que é?
Girl_happy: Boa noite, Denno!
-> END

=== IntimatePassed_Pillow
Boy_surprised: Um coração de papel. Está escrito: "Melhore logo. Mas não tão rápido."
Boy_happy: ...Pulou de novo. Não ligo.
-> END

=== IntimatePassed_NextBed
SamuraiBoss: Menino. Seu coração está fazendo muito barulho.
Boy_surprised: Desculpa! Achei que o senhor estivesse dormindo.
SamuraiBoss_angry: Não durmo há quarenta anos.
SamuraiBoss: E não pretendo começar hoje.
-> END

=== IntimatePassed_End
Boy: ...Boa noite, senhor.
SamuraiBoss: Hum.
-> END

// ---------------------------------------------------------------------------------------------------------------
// O jardim à noite, na volta do show do Tavo.

=== Act3_Yard
Zud: Ele tocou o show inteiro. Talvez eu tenha chorado. Por razões médicas.
Veduz: Ótimo. Um coração a menos pra se preocupar.
Zud: Você diz isso depois de todo coração. Quando foi a última vez que você dormiu?
Veduz: Quinta. Ou alguma quinta.
-> END

=== Act3_Birds
Zud_surprised: Aquilo é... um papagaio? Dois papagaios?
Farmer: Desculpa! Desculpa, doutores! Eles voam na frente quando meu coração desanda.
Zud: Estagiário, acho que o próximo paciente acabou de achar a gente.
Veduz: Você cuida dos passarinhos. Eu cuido da papelada.
-> END

=== Act3_Falter
Veduz_sad: ...Hum.
Veduz: Não foi nada. Um soluço. Podem entrar, já vou.
-> END

// ---------------------------------------------------------------------------------------------------------------
// A Veduz na máquina de venda, e depois o trem noturno para casa.

=== Act4_Machine
Veduz: Ela me deu duas latas. A máquina sabe.
Zud: O trem noturno sai em dez minutos. Você vai nele.
Zud: O estagiário também. Pra garantir que você desce no seu ponto, e não volta pra cá.
Veduz_surprised: Vai me mandar com acompanhante?
Zud: Vou te mandar com um médico. Hoje a paciente é você.
Veduz: ...Tá bom. Me acordem no fim da linha.
-> END

=== Act4_Train
MrsHalvek: Sua amiga é médica? Ela dorme como uma. Sentada.
MrsHalvek: Vou visitar meu marido. Cinquenta anos, e ele ainda não para quieto.
MrsHalvek_happy: Toda viagem eu tricoto um cachecol pra ele. Ele já tem trinta e um.
-> END

=== Act4_Bumps
MrsHalvek_surprised: Ai! Ai, meu Deus.
MrsHalvek: Toda vez que o vagão dá um solavanco, meu coração dá outro.
MrsHalvek: Não acorde ela, ela está precisando. Você entende um pouquinho de remédio?
-> END

// ---------------------------------------------------------------------------------------------------------------
// O arquivo do diretor, na noite em que todos os corações voltaram ao compasso.

=== Doruv_Office
Doruv: Entrem. Não se sentem. Vai ser rápido.
Doruv: A diretoria me escreveu. Eles querem substituir a equipe da noite por isto.
CorvelleNurse: Boa noite. Sou sua enfermeira. O horário de visita terminou.
Zud: Senhor, ela diz isso pra um paciente toda noite desde junho. Com a mesma voz.
Doruv: Estou ciente.
-> END

=== Doruv_Letter
Doruv: Eu disse à diretoria que hoje todos os corações deste hospital batem no compasso.
Doruv: Perguntaram como. Eu disse: a equipe da noite.
Doruv_happy: E depois fiz isto.
Veduz_surprised: O senhor rasgou a carta. O senhor está sorrindo.
Doruv: É um sorriso de rotina. Não se acostumem.
-> END

=== Doruv_Stairs
Doruv: Estão todos no terraço. Pacientes, equipe. Alguém trouxe passarinhos.
Zud_happy: E os feijões?
Doruv: ...E os feijões. Vamos. Pra cima.
-> END
